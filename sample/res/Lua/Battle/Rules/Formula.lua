-- Formula texts such as "wfgj*(1-dffy)". The host writes battle values in for the keys, and works the result out.

local Formula = {}

local substitute, calculate = Host.CQDSkill.SubSkillFormula, Host.CBattleData.CalcByDataTable
local known = {}

--- The host recognises a key only as a whole token.
function Formula.tokens(text)
  if not known[text] then
    local tokens = {}
    for other, key in text:gmatch("(%A*)(%a*)") do
      tokens[#tokens + 1] = other
      tokens[#tokens + 1] = key
    end
    known[text] = tokens
  end
  return known[text]
end

function Formula.evaluate(tokens, user, target)
  return calculate(substitute(user, target, tokens, nil))
end

return Formula

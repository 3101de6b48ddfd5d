-- Damage, healing and revival.

local Loop, Tuning = Host.CQDBattleLoop, Host.CBattleData

local report = coroutine.yield

local Health = {}

local function roll(chance)
  return Loop.GetRandom_UseSeed() <= chance * Tuning.TenThousand
end

--- Damage that can be neither critical nor dodged. `hit` is the event's record, or nil.
function Health.lose(user, target, amount, hit)
  amount = math.max(1, math.floor(amount))
  local change = Host.Shield.UseShield(target, -amount, nil, Host.AddShowType.TurnEnd)
  target.HP = math.max(0, target.HP + change)
  user.AllNumber_Out = user.AllNumber_Out + amount
  hit = hit or {}
  hit.amount, hit.blocked = -change, amount + change
  report("damage", user, target, hit)
end

--- A dodge makes a glancing blow of it, which is never critical.
function Health.strike(user, target, amount)
  local dodged = roll(target.RealAgile)
  local critical = not dodged and roll(user.RealCrit)
  if dodged then amount = amount * Tuning.m_AgileDMG end
  if critical then amount = amount * (1 + user.RealCritDmg) end
  Health.lose(user, target, amount, { blow = true, dodged = dodged, critical = critical })
end

function Health.heal(user, target, amount)
  amount = math.min(math.floor(amount), target.HPmax - target.HP)
  target.HP = target.HP + amount
  user.AllNumber_Out = user.AllNumber_Out + amount
  report("heal", user, target, amount)
end

--- The host never brings a role back by itself. Its id is still on the board, so it only has to rejoin its team.
function Health.revive(user, target, amount)
  target.HP = math.floor(amount)
  target.Remove, target.ShowEdDead, target.AtkEndRemove, target.CanSetDeadPos, target.IsCharged = false, false, false, true, true
  local team = target.IsLeft and Loop.Instance.LeftTeam or Loop.Instance.RightTeam
  team:Add(target)
  for _, role in pairs(team) do role.AtkOrder = role.IndexOrderRank end
  report("revive", user, target)
end

return Health

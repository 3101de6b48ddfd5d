-- Names for the numbers in skill rows.

local When = {
  BattleStart = 1, BeforeAttack = 2, AfterAttack = 3, BeforeHit = 4, AfterHit = 5, Support = 7, Ex = 8, ExOnDeath = 20,
}

--- The timing of a skill that works only for a role to which it has been granted.
function When.granted(timing)
  return timing + 100
end

local Effect = {
  -- The host gives these no meaning and has nothing to undo.
  Damage = 10, Heal = 11, Revive = 12, Grant = 13, DamageEachTurn = 16,
  -- The host undoes these when their buff ends.
  StunImmunity = 6, Shield = 14, Taunt = 34, Stun = 35, Attack = 41, Defence = 42, CritDamage = 44, AttackPassedOn = 75,
}

return { When = When, Effect = Effect }

local encode, decode = ...

local setmetatable = setmetatable

-- An empty table cannot say whether it is an array or an object, so its metatable does.
local array, object = { __jsontype = "array" }, { __jsontype = "object" }

return {
    encode = encode,
    decode = function(text) return decode(text, array, object) end,
    array = function(items) return setmetatable(items or {}, array) end,
    object = function(fields) return setmetatable(fields or {}, object) end,
}

-- The Lua half of the binding. Members are looked up in plain tables here, so a call crosses into the host only once.
local findClass, isAlive, release, areEqual, toText, step = ...

local rawset, setmetatable, type = rawset, setmetatable, type

_G.Host = setmetatable({ IsAlive = isAlive }, {
    __index = function(host, name)
        local class = findClass(name)
        rawset(host, name, class)
        return class
    end,
})

local function eventGetter(add, remove)
    local event = {
        __name = "event",
        __index = {
            Add = function(self, handler) add(self.owner, handler) end,
            Remove = function(self, handler) remove(self.owner, handler) end,
        },
    }
    return function(owner) return setmetatable({ owner = owner }, event) end
end

-- Completes a class's metatable, which arrives holding the operators.
return function(class, metatable)
    local constants, getters, setters = {}, {}, {}
    local refuse, isMap = class.refuse, class.isMap
    local getItem, setItem = class.getItem or refuse, class.setItem or refuse

    local function readUnknown(self, key)
        if type(key) ~= "string" then return getItem(self, key) end

        local kind, first, second = class.findForReading(key)
        if kind == "constant" then
            constants[key] = first
            return first
        end

        local getter = kind == "event" and eventGetter(first, second) or first or key == "Count" and class.count
        if not getter then return (isMap and getItem or refuse)(self, key) end
        getters[key] = getter
        return getter(self)
    end

    function metatable.__index(self, key)
        local constant = constants[key]
        if constant then return constant end
        local getter = getters[key]
        if getter then return getter(self) end
        return readUnknown(self, key)
    end

    function metatable.__newindex(self, key, value)
        local setter = setters[key]
        if setter then return setter(self, value) end
        if isMap or type(key) ~= "string" then return setItem(self, key, value) end

        setter = class.findForWriting(key)
        if not setter then return refuse(self, key, value) end
        setters[key] = setter
        return setter(self, value)
    end

    -- Lua passes the operand of a negation twice.
    local negate = metatable.__unm
    metatable.__unm = negate and function(self) return negate(self) end
    metatable.__pairs = class.startWalk and function(self) return step, class.startWalk(self) end
    metatable.__len = class.count
    metatable.__gc = not class.isInline and release or nil
    metatable.__eq, metatable.__tostring = areEqual, toText
    metatable.__name, metatable.__metatable = class.name, class.name
    return metatable
end

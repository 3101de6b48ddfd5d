local cdef, open, bind, new, toString, sizeof, process = ...

local error, rawset, setmetatable, tostring = error, rawset, setmetatable, tostring

local function namespace(library)
    return setmetatable({}, {
        __index = function(functions, name)
            local bound = bind(library, name)
            rawset(functions, name, bound)
            return bound
        end,
    })
end

local libraries = {}

local function load(name)
    local library = libraries[name] or namespace(open(name))
    libraries[name] = library
    return library
end

return setmetatable({ cdef = cdef, load = load, C = namespace(process), new = new, string = toString, sizeof = sizeof }, {
    __index = function(_, name)
        error("ffi." .. tostring(name) .. " is not supported; there are cdef, load, C, new, string and sizeof", 2)
    end,
})

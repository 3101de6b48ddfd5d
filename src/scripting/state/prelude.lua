-- Runs first in every state. It keeps its own copies of the library functions, so scripts may replace the globals.
local writeLine, findModule, programFiles, programLibraries = ...

local collectgarbage, error, load, loadfile, select, tostring = collectgarbage, error, load, loadfile, select, tostring
local getinfo, traceback, concat, find, tointeger = debug.getinfo, debug.traceback, table.concat, string.find, math.tointeger
local package, preload, searchpath = package, package.preload, package.searchpath

local HOST_SOURCE = "=[host]"

local prelude = {}

-- "file:line: " of the innermost function that is a script's own.
local function scriptPosition()
    for level = 3, 20 do
        local frame = getinfo(level, "Sl")
        if not frame then break end
        if frame.currentline > 0 and frame.source ~= HOST_SOURCE then
            return frame.short_src .. ":" .. frame.currentline .. ": "
        end
    end
    return ""
end

-- The metatable of the value that a failed host function leaves behind to be closed.
prelude.raiser = {
    __close = function(failure)
        error(failure.isLocated and failure.message or scriptPosition() .. failure.message, 0)
    end,
}

-- The message handler of every call from the host. An error that has passed through the host before has its traceback.
function prelude.explain(problem)
    local message = tostring(problem)
    if find(message, "\nstack traceback:", 1, true) then return message end
    local raisedByHost = getinfo(3, "f")
    return traceback(message, raisedByHost and raisedByHost.func == prelude.raiser.__close and 4 or 2)
end

function prelude.get(target, key) return target[key] end

function prelude.set(target, key, value) target[key] = value end

function prelude.length(target) return #target end

function prelude.preload(name, open) preload[name] = open end

function prelude.collect() collectgarbage() end

function prelude.heapBytes() return tointeger(collectgarbage("count") * 1024) end

function _G.print(...)
    local parts = { ... }
    for i = 1, select("#", ...) do parts[i] = tostring(parts[i]) end
    writeLine(concat(parts, "\t"))
end

-- Every way to load a chunk takes text only.
function _G.load(chunk, name, _, ...) return load(chunk, name, "t", ...) end

function _G.loadfile(path, _, ...) return loadfile(path, "t", ...) end

function _G.dofile(path)
    local chunk, problem = loadfile(path, "t")
    if not chunk then error(problem, 2) end
    return chunk()
end

local function loaded(name, origin, chunk, problem)
    if not chunk then error("error loading module '" .. name .. "':\n\t" .. problem, 0) end
    return chunk, origin
end

-- Lua's own searchers look beside the program and nowhere else: not in the working folder, nor in the system's shared folders,
-- where whoever can leave a file would have it run.
package.path, package.cpath = programFiles, programLibraries

package.searchers[2] = function(name)
    local path, problem = searchpath(name, package.path)
    if not path then return problem end
    return loaded(name, path, loadfile(path, "t"))
end

table.insert(package.searchers, 2, function(name)
    local text = findModule(name)
    if not text then return "no module '" .. name .. "' in the content" end
    return loaded(name, name, load(text, "@" .. name .. ".lua", "t"))
end)

return prelude

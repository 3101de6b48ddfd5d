-- Broadcasts between scripts, and from the host. The ids are in EID.
local Event = {}

-- A list is replaced and never changed, so listeners may come and go during a broadcast.
local listeners = {}

-- Returns the function that ends the listening.
function Event.On(id, listener)
  local entry = { call = listener }
  local grown = { table.unpack(listeners[id] or {}) }
  grown[#grown + 1] = entry
  listeners[id] = grown

  return function()
    entry.call = nil
    local rest = {}
    for _, other in ipairs(listeners[id]) do
      if other ~= entry then rest[#rest + 1] = other end
    end
    listeners[id] = rest
  end
end

function Event.Go(id, ...)
  for _, entry in ipairs(listeners[id] or {}) do
    if entry.call then entry.call(...) end
  end
end

return Event

-- Makes an enumeration in which each name stands for itself, so that it reads well in a log.
return function(names)
  local enumeration = {}
  for _, name in ipairs(names) do enumeration[name] = name end
  return enumeration
end

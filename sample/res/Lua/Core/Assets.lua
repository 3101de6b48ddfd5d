local Assets = {}

-- The path lies below sample/res and has the packed ending: "UI/Home/Home.prefab". "builtin:Kit/ring.png" is a built-in resource.
function Assets.load(class, path)
  local builtIn = path:match "^builtin:(.*)%.%w+$"
  local asset
  if builtIn then
    asset = Host.BuiltIns.Load(builtIn, class)
  else
    asset = Host.CMgrRes.Instance:NimbraLoad(class, "ABOriginal/" .. path)
  end
  return asset or error("missing asset " .. path, 2)
end

-- A new copy of a template, under a transform if one is given.
function Assets.create(path, parent)
  return Assets.load(Host.SceneObject, path):Copy(parent)
end

return Assets

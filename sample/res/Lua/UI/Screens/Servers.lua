local Servers = require("UI/Screen"):extend()

function Servers:onOpen(names)
  self:setTitle "Choose a server"
  self:fill("List", names, function(_, item)
    Host.CMgrNet.Instance:SetIpIndex(item.index - 1)
    self:close()
  end)
end

return Servers

local Server = require("UI/Item").define()

function Server:show(name)
  self.object.Name = name
  self:setText("Name", name)
  self:setActive("Chosen", self.index - 1 == Host.CMgrNet.Instance:GetIpIndex())
end

return Server

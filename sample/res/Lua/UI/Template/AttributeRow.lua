local AttributeRow = require("UI/Item").define()

local FILL_SECONDS = 0.3

function AttributeRow:show(attribute)
  self:setText("Label", attribute.label)
  self:setText("Value", attribute.text)
  Host.Tools.SetImgFillRate(self:find "Fill", attribute.share, FILL_SECONDS, nil, false, false, nil, 0)
end

return AttributeRow

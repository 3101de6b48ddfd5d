local Sound = require "Core/Sound"
local Reply = require "Net/Reply"
local Session = require "Net/Session"
local bindPurse = require "UI/Purse"

local Shop = require("UI/Screen"):extend()

function Shop:onOpen()
  self:setTitle "Shop"
  bindPurse(self)
  self:onClick("Retry", function() self:connect() end)
  self:connect()
end

function Shop:connect()
  self:setActive("Offline", false)
  Reply.busy(self, function()
    local isConnected, problem = Session.connect()
    if isConnected then
      self:fill("Offers", Session.welcome.products, function(product) self:buy(product) end)
    else
      self:setText("Offline/Reason", problem)
      self:setActive("Offline", true)
    end
  end)
end

function Shop:buy(product)
  Reply.busy(self, function()
    local isPaid, problem = Session.buy(product)
    Sound.play(isPaid and "reward" or "deny")
    if not isPaid then Host.WqSdkUtils.ShowToast(problem) end
  end)
end

return Shop

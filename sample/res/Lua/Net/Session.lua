-- The player's login and the game connection. The waiting functions are for tasks.
local json = require "rapidjson"
local Task = require "Core/Task"
local Player = require "Data/Player"
local Link = require "Net/Link"
local Reply = require "Net/Reply"

local net, sdk = Host.CMgrNet.Instance, Host.CMgrSdk.Instance
local ListState = Host.ServerListState
local SDK_SUCCESS, ROLE_LEVEL = 1, 1

-- After a login also `token`, `chatGate`, and `welcome`: the server's greeting with the user's id and the products.
local Session = {}

Session.game = Link.new(net, net.ConnectServer, {
  Delivery = function(delivery)
    Player.earn("gems", delivery.gems)
    Host.WqSdkUtils.ShowToast(("%d gems have arrived in your purse."):format(delivery.gems))
  end,
})

-- The names of the servers; none when the list cannot be had.
function Session.servers()
  local state = net:GetServerListState()
  if state == ListState.Idle or state == ListState.Error then net:ReqServerList() end
  Task.waitUntil(function() return net:GetServerListState() ~= ListState.Req end)

  local names = {}
  for index, name in pairs(net:GetServerNameList()) do names[index + 1] = name end
  return names
end

function Session.serverName()
  return net:GetServerNameList()[net:GetIpIndex()]
end

-- The SDK vouches for the player, the login service checks that, and the SDK is told the verdict.
-- Returns the verdict, or nil and a reason.
local function logIn()
  local sid = Reply.await(function(done)
    sdk:SDKLogin(done, function() done() end, function() Session.game:close() end)
  end)
  if not sid then return nil, "The login has not gone through." end

  local text = Reply.await(function(done) net:HttpPost(net:GetCurLoginServer(), "sid=" .. sid, done) end)
  local isReadable, verdict = pcall(json.decode, text)
  if not isReadable or type(verdict) ~= "table" then return nil, "The login server cannot be reached." end
  if verdict.ret ~= 1 or Reply.await(function(done) sdk:SDKLoginRsp(text, done) end) ~= SDK_SUCCESS then
    return nil, "The login has been refused."
  end
  return verdict
end

local function enter()
  if #Session.servers() == 0 then return "No server can be found." end
  local verdict, problem = logIn()
  if not verdict then return problem end

  Session.token, Session.chatGate = verdict.content.data.accessToken, verdict.chatGate
  Session.welcome, problem = Session.game:open(verdict.gate, Session.token)
  if not Session.welcome then return problem end

  net:CreateLocalTime(Session.welcome.server_time)
  sdk:UploadRoleInfo(
    sdk:GetSDKUserID(), Player.get "name", ROLE_LEVEL, net:GetIpIndex(), Session.serverName(), Player.get "gems", "")
end

-- Logs in and connects unless that has been done. Returns whether the connection stands, and otherwise the reason.
function Session.connect()
  return Session.game:ensure(enter)
end

-- Has the server make an order, and the SDK pay it. The gems come in a delivery of their own.
function Session.buy(product)
  local isConnected, problem = Session.connect()
  if not isConnected then return false, problem end
  local order, refusal = Session.game:request("Buy", { product_id = product.id })
  if not order then return false, refusal end

  local code = Reply.await(function(done)
    sdk:SdkPay(
      sdk:GetSDKUserID(), Player.get "name", tostring(ROLE_LEVEL), tostring(net:GetIpIndex()), Session.serverName(), order.id,
      net:GetCurPayServer(), "", tostring(product.cents), product.id, product.name, product.name, done, done)
  end)
  return code == 0, code == 2 and "The payment was cancelled." or "The payment has failed."
end

return Session

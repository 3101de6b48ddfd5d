namespace Glimmerfall.Game;

/// <summary>Takes the host's answers to one call and passes each on, on the main thread.</summary>
public sealed class AndroidCallbackNoData(Action<int, string>? action) : HostProxy(Interface)
{
    public const string Interface = "prj.kavenor.engine.sdk.iapi.WqEngineCallBack";

    public void onFinish(int ret, string msg, string? callbackData)
    {
        if (action is not null) WqSdkBehaviour.QueueOnMainThread(() => action(ret, msg), sync: true);
    }
}

/// <summary>The same for answers that carry a record, which is parsed on the main thread.</summary>
public sealed class AndroidCallback<T>(Action<int, string, T>? action, Func<string?, T> parser) : HostProxy(AndroidCallbackNoData.Interface)
{
    public void onFinish(int ret, string msg, string? callbackData)
    {
        if (action is not null) WqSdkBehaviour.QueueOnMainThread(() => action(ret, msg, parser(callbackData)), sync: true);
    }
}

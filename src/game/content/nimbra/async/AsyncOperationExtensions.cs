using Nimbra.Exception;

namespace Nimbra.Async;

/// <summary>The engine's operations as tasks. Cancelling ends only the task: the operation runs on, and its result is then released.</summary>
public static class AsyncOperationExtensions
{
    public static Task ToTask(this Operation op, CancellationToken cancellationToken = default) =>
        op.ToTask(() => true, () => { }, cancellationToken);

    public static Task<EngineObject> ToTask(this AssetLoad op, CancellationToken cancellationToken = default) =>
        op.ToTask<EngineObject>(cancellationToken);

    /// <inheritdoc cref="GetResult"/>
    public static Task<T> ToTask<T>(this AssetLoad op, CancellationToken cancellationToken = default) where T : class =>
        op.ToTask(() => op.GetResult<T>() ?? throw new EngineAssetLoadException(typeof(T)), op.Release, cancellationToken);

    public static Task<Bundle> ToTask(this BundleOpening op, CancellationToken cancellationToken = default) => op.ToTask(
        () => op.Bundle ?? throw new EngineAssetLoadException(typeof(Bundle)), () => op.Bundle?.Close(destroyLoaded: true), cancellationToken);

    /// <summary>The first asset, or for an array type all of them.</summary>
    public static T? GetResult<T>(this AssetLoad op) where T : class
    {
        if (!typeof(T).IsArray) return op.Asset.IfAlive() as T;
        var all = Array.CreateInstanceFromArrayType(typeof(T), op.All.Count);
        op.All.ToArray().CopyTo(all, 0);
        return all as T;
    }

    /// <param name="take">Gives the result once the operation has ended, or raises the task's fault.</param>
    /// <param name="release">Undoes a result that came after the task was cancelled.</param>
    internal static Task<T> ToTask<T>(this Operation op, Func<T> take, Action release, CancellationToken cancellationToken)
    {
        var source = new TaskCompletionSource<T>(op);
        var registration = op.IsDone ? default : cancellationToken.Register(() => source.TrySetCanceled(cancellationToken));
        op.Completed += () =>
        {
            registration.Dispose();
            try
            {
                if (!source.TrySetResult(take())) release();
            }
            catch (EngineAssetLoadException failure)
            {
                source.TrySetException(failure);
            }
        };
        return source.Task;
    }
}

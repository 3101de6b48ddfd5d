/*
 * Supplies Clock's UTC time as whole Unix seconds, which CMgrSdk sends as a role's creation time.
 */
namespace Glimmerfall.Game;

public sealed partial class CMgrNet : SingleTonMono<CMgrNet>
{
    public long GetServerTime2() => Clock.UtcNow.ToUnixTimeSeconds();
}

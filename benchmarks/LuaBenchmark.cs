/*
 * Compares the project's LuaState with NLua on calls, field access and callbacks, where it has to
 * be faster by a given factor and allocate nothing. A last check passes a million objects to Lua
 * and requires that neither heap keeps them. Both sides share one Fighter under the same global
 * name and run the same chunks. CompareLoop wraps a statement in a loop, and Compare measures and
 * judges the pair.
 */
namespace Glimmerfall.Benchmarks;

/// <summary>The binding against NLua, both on the same native Lua and running the same chunks.</summary>
internal sealed class LuaBenchmark : IBenchmark
{
    private const int Rounds = 10_000;

    public string Group => "lua";

    public void Run(Report report)
    {
        using var game = TestGame.Start();
        using var ours = new LuaState(new HostApi().Add(typeof(Fighter).Assembly, withPrivateMembers: false));
        using var peer = new NLua.Lua();
        ours.Globals["fighter"] = peer["fighter"] = new Fighter();

        CompareLoop("a method call with two numbers", "fighter:Add(i, 0.5)", times: 7);
        CompareLoop("a field read", "local _ = fighter.Health", times: 3);
        CompareLoop("a field write", "fighter.Health = i", times: 3);
        CompareLoop("reading a vector", "local _ = fighter.Position", times: 4);

        // The returned function keeps its total between calls, so each call does a little real
        // work in Lua.
        const string Callback = "local total = 0; return function(a, b) total = total + a + b end";
        var (ourCallback, peerCallback) = ((LuaFunction)ours.Run(Callback)[0]!, (NLua.LuaFunction)peer.DoString(Callback)[0]);
        Compare(
            "a call into Lua",
            () =>
            {
                for (var i = 0; i < Rounds; i++) ourCallback.Invoke(i, 0.5);
            },
            () =>
            {
                for (var i = 0; i < Rounds; i++) peerCallback.Call(i, 0.5);
            },
            times: 4);

        PassAndDrop(report, ours);

        void CompareLoop(string what, string statement, double times)
        {
            // The local copy spares each round a lookup of the global, which would blur the
            // difference between the bindings.
            var chunk = $"local fighter = fighter; for i = 1, {Rounds} do {statement} end";
            var (ourLoop, peerLoop) = (ours.Load(chunk), peer.LoadString(chunk, "chunk"));
            Compare(what, ourLoop.Invoke, () => peerLoop.Call(), times);
        }

        void Compare(string what, Action ourWork, Action peerWork, double times)
        {
            // A sample runs all 10,000 rounds, so dividing gives the time of one round, its share
            // of the loop included.
            report.FasterByAtLeast(times, what, Measure.Seconds(ourWork) / Rounds, "NLua", Measure.Seconds(peerWork) / Rounds);
            report.AllocatesNothing(what, Measure.Bytes(ourWork, calls: 10) / Rounds);
        }
    }

    private static void PassAndDrop(Report report, LuaState lua)
    {
        // Collections and pools round their sizes, so "where they were" has to allow for a little.
        const long Slack = 64 << 10;

        var take = lua.Load("local _ = ...");
        var before = Heaps();
        // Each object is out of use as soon as the call returns. If only one byte stayed behind
        // for each, that would be about 976 KB, far above the slack.
        for (var i = 0; i < 1_000_000; i++) take.Invoke(new Fighter());
        var after = Heaps();
        Line("managed", before.Managed, after.Managed);
        Line("Lua", before.Lua, after.Lua);

        (long Managed, long Lua) Heaps()
        {
            // Lua is collected first, so that it lets go of managed objects before the managed
            // heap is measured.
            lua.Collect();
            return (GC.GetTotalMemory(forceFullCollection: true), lua.HeapBytes);
        }

        void Line(string heap, long from, long to) => report.Line(
            $"the {heap} heap after a million dropped objects", $"{to >> 10} KB", $"before {from >> 10} KB",
            "at most 64 KB more", to - from <= Slack);
    }

    /// <summary>
    /// Public, with public members, because the API above is built without private ones.
    /// </summary>
    public sealed class Fighter
    {
        public int Health = 100;

        public Vector3 Position { get; set; }

        public double Add(double a, double b) => a + b;
    }
}

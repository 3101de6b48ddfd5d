/*
 * Measures the slow content work: downloading about 1 GB in comparison with curl and sha256sum,
 * how much is read from a large bundle to load one asset, and packing the sample again when
 * nothing has changed. Run takes the three in turn, and each prepares temporary data of its own.
 * Most times come from Once, a single run without a warm-up. A failed download or tool throws, so
 * that no figure is reported for work that was not done.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Glimmerfall.Packer;

namespace Glimmerfall.Benchmarks;

/// <summary>Each of these takes too long to be sampled, so it is timed once.</summary>
internal sealed class ContentBenchmark : IBenchmark
{
    private const int Megabyte = 1 << 20;

    public string Group => "content";

    public void Run(Report report)
    {
        Download(report);
        LoadOneAsset(report);
        Pack(report);
    }

    private static void Download(Report report)
    {
        const int Parallel = 10;
        const double FrameBudget = 1.0 / 45;
        using var folder = new TemporaryFolder();
        // The division rounds down to 5,368,709 bytes a file, which makes the whole 24 bytes short
        // of 1 GB.
        var files = WriteServedFiles(folder, count: 200, size: (1 << 30) / 200);

        // The server has a process of its own, so that its memory is not counted.
        using var server = Command.Game(["serve", folder.Root, "--listen", "127.0.0.1:0"]);
        // Port 0 lets the system choose a free port, so the address is known only from the line
        // that the server prints.
        var address = server.ReadLine();
        var copies = folder.PathOf("copies");
        // The reference does what the downloader is timed for: fetch ten files at a time, then
        // hash them all.
        var reference = Once(() =>
        {
            string[] options = ["-sf", "--noproxy", "*", "--parallel", "--parallel-max", $"{Parallel}", "--create-dirs", "--remote-name-all"];
            Tool("curl", [.. options, "--output-dir", copies, .. files.Select(name => address + PlainHost.BundlesPath + name)]);
            Tool("sha256sum", files.Select(name => Path.Combine(copies, name)));
        });
        Directory.Delete(copies, recursive: true);

        using var game = TestGame.Start();
        var downloader = game.Update(Packages.Media, address).CreateDownloader(["base"], Parallel, retries: 0, timeOut: 60);
        // Memory that was freed but not yet returned to the system would raise the starting figure
        // and hide part of what the download adds.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var (before, peak, longestFrame) = (Environment.WorkingSet, 0L, 0.0);
        var seconds = Once(() =>
        {
            // Begin runs once, then the loop plays frames until the download is done. The pause of
            // 5 ms between frames counts towards the total time but not towards the longest frame.
            for (downloader.Begin(); !downloader.IsDone; Thread.Sleep(5))
            {
                longestFrame = Math.Max(longestFrame, Once(() => game.Step()));
                peak = Math.Max(peak, Environment.WorkingSet);
            }
        });
        // A download that gave up early would otherwise pass as a fast one.
        if (!downloader.Succeeded) throw new InvalidOperationException(downloader.Error);

        // Whole megabytes, rounded down, so 99.9 is shown as 99 and passes, while 100 fails.
        var added = (peak - before) / Megabyte;
        report.CostsAtMost(1, "download and check 1 GB in 200 files", seconds, $"curl ({Parallel} at a time), then sha256sum", reference);
        report.Line("memory added by that", $"{added} MB", "-", "under 100 MB", added < 100);
        report.Line("longest frame during that", Report.Time(longestFrame), "-", $"under {Report.Time(FrameBudget)}", longestFrame < FrameBudget);
    }

    private static void LoadOneAsset(Report report)
    {
        const int Assets = 200;
        // 262,144 characters of one byte each in UTF-8, so the length also serves as the size in
        // bytes below.
        var text = new string('x', Megabyte / 4);
        using var content = new ServedContent(Enumerable.Range(0, Assets).Select(number => ($"res/Big/{number}.txt", text)));
        using var game = TestGame.Start();
        game.Install(content.Server.Address);

        // The counter belongs to the calling thread, so the difference covers what Load reads
        // here, without the work of the server or of other threads.
        var before = BytesReadByThread();
        var handle = Packages.Get(Packages.Res).Load<TextAsset>("Assets/ABOriginal/Big/100.txt");
        var read = BytesReadByThread() - before;
        // The limit is 2 * 256 KB = 512 KB, against 51,200 KB of text in the bundle, so reading
        // the whole bundle fails clearly.
        report.Line("read to load one asset of 256 KB", $"{read / 1024} KB", $"its bundle {Assets * text.Length / 1024} KB",
            "under twice the asset", handle.Succeeded && read < 2 * text.Length);
    }

    private static void Pack(Report report)
    {
        using var output = new TemporaryFolder();
        string[] sample = [Repository.PathOf("sample")];

        // Once beforehand, so that the full pack is not charged with compiling the packer.
        ContentPacker.Pack(sample, output.PathOf("warm"));
        var full = Once(() => ContentPacker.Pack(sample, output.PathOf("timed")));
        // Goes to the folder that the full pack has just filled; a new folder would make this a
        // full pack again.
        var unchanged = Measure.Seconds(() => ContentPacker.Pack(sample, output.PathOf("timed")));
        report.CostsAtMost(0.1, "pack the sample with nothing changed", unchanged, "a full pack", full);
    }

    /// <summary>Written directly, since the packer would hold all of it in memory.</summary>
    private static string[] WriteServedFiles(TemporaryFolder folder, int count, int size)
    {
        folder.Write("shipped/" + AppSettings.FileName, "version: 1.0.0");
        var bundles = Directory.CreateDirectory(folder.PathOf("served" + PlainHost.BundlesPath)).FullName;
        var bytes = new byte[size];
        // The number seeds the generator, so the files differ from each other but are the same in
        // each run. All share one buffer, so a file is written and hashed before the next one
        // overwrites it. ToArray runs this once; without it, each later use of the sequence would
        // write the files again.
        var files = Enumerable.Range(0, count).Select(number =>
        {
            new Random(number).NextBytes(bytes);
            File.WriteAllBytes($"{bundles}{number}.usm", bytes);
            return new PackageFile { Name = $"{number}.usm", Size = size, Hash = Convert.ToHexStringLower(SHA256.HashData(bytes)), Tags = ["base"] };
        }).ToArray();

        var manifest = PackageManifest.Write(files);
        // The version comes from the manifest's bytes and is part of the manifest's file name, so
        // the manifest has to be made first. The version file then tells which manifest is
        // current.
        var version = PackageManifest.VersionOf(manifest);
        File.WriteAllBytes(bundles + PackageManifest.FileName(Packages.Media, version), manifest);
        File.WriteAllText(bundles + PackageManifest.VersionFileName(Packages.Media), version);
        return [.. files.Select(file => file.Name)];
    }

    /// <summary>
    /// The first line reads like "rchar: 1234" and counts the bytes that this thread has asked for
    /// in read calls, cached or not. Cutting off the label leaves a leading space, which long.Parse
    /// accepts. The path exists on Linux only.
    /// </summary>
    private static long BytesReadByThread() =>
        long.Parse(File.ReadLines("/proc/thread-self/io").First()["rchar:".Length..], CultureInfo.InvariantCulture);

    private static void Tool(string program, IEnumerable<string> arguments)
    {
        if (Command.Run(program, arguments) is { Status: not 0 } outcome) throw new InvalidOperationException($"{program}: {outcome.Errors}");
    }

    /// <summary>
    /// Without a warm-up, the time includes any compiling that the work sets off.
    /// </summary>
    private static double Once(Action work)
    {
        var watch = Stopwatch.StartNew();
        work();
        return watch.Elapsed.TotalSeconds;
    }
}

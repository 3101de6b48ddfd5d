/*
 * Passes zip and unzip requests on to ZipWrapper with a null password. The two callback classes
 * wrap plain delegates, either of which may be null, and accept every entry. While unpacking, the
 * unzip callback also adds up entry sizes and releases memory at intervals.
 */
using ICSharpCode.SharpZipLib.Zip;

namespace Glimmerfall.Game;

/// <summary>What the hot-update manager uses of <see cref="ZipWrapper"/>: no password, and names in Unicode.</summary>
public sealed class HotXZip : SingleTonMono<HotXZip>
{
    public void UnzipWithChineseFilesOrDirs(string zipPath, string unzipExportPath, HotXUnzipCallback? callback) =>
        ZipWrapper.Instance.UnzipFile(zipPath, unzipExportPath, null, callback);

    public void ZipWithChineseFilesOrDirs(string[] zipPaths, string parentPath, string ExportPath, HotXZipCallback? callback)
    {
        DebugEx.Log("压缩文件输出路径 : " + ExportPath);
        ZipWrapper.Zip(zipPaths, parentPath, ExportPath, null, callback);
    }

    public sealed class HotXZipCallback(Action<ZipEntry>? _onPreZip, Action<bool>? _onFinished) : ZipWrapper.ZipCallback
    {
        public override bool OnPreZip(ZipEntry _entry)
        {
            // Packing calls this before it writes the entry's header, so the flag still reaches
            // the archive.
            _entry.IsUnicodeText = true;
            _onPreZip?.Invoke(_entry);
            return true;
        }

        public override void OnFinished(bool _result) => _onFinished?.Invoke(_result);
    }

    public sealed class HotXUnzipCallback(Action<ZipEntry>? _onPreUnZip, Action<bool>? _onFinished) : ZipWrapper.UnzipCallback
    {
        /// <summary>The bytes of the entries since memory was last released.</summary>
        public long Size;

        public override bool OnPreUnzip(ZipEntry _entry)
        {
            Size += _entry.Size;
            // The check comes before the entry is unpacked. The entry that crosses the limit is
            // not carried over: the sum starts again from 0.
            if (Size > HotXUtil.LargeBytes)
            {
                Size = 0;
                CMgrRes.Instance.UnLoadImmediate();
                DebugEx.Log("<color=green>压缩超过500MB，回收内存</color>");
            }

            _entry.IsUnicodeText = true;
            _onPreUnZip?.Invoke(_entry);
            return true;
        }

        public override void OnFinished(bool _result) => _onFinished?.Invoke(_result);
    }
}

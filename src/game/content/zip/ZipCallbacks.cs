using ICSharpCode.SharpZipLib.Zip;

namespace Glimmerfall.Game;

/// <summary>Hears of a packing. As it stands it takes every entry and does nothing.</summary>
public class PackingListener
{
    /// <summary>False leaves the entry out.</summary>
    public virtual bool OnPreZip(ZipEntry _entry) => true;

    public virtual void OnPostZip(ZipEntry _entry) { }

    public virtual void OnFinished(bool _result) { }
}

/// <summary>Hears of an extraction. As it stands it takes every entry and does nothing.</summary>
public class ExtractionListener
{
    /// <summary>False passes the entry over.</summary>
    public virtual bool OnPreUnzip(ZipEntry _entry) => true;

    public virtual void OnPostUnzip(ZipEntry _entry) { }

    public virtual void OnFinished(bool _result) { }
}

namespace Glimmerfall.Game;

/// <summary>The display texts by key, which the scripts fill in at start-up.</summary>
public sealed class CMgrLanguage : MgrBase<CMgrLanguage>
{
    public readonly Dictionary<string, LanguageData> mLanguageDatas = new(capacity: 20);

    /// <summary>The first row of a key wins.</summary>
    public static void Creat_Id_Data(int id, string strKey, string langChs, string langTC, string langJP) =>
        Instance.mLanguageDatas.TryAdd(strKey, LanguageData.CreateLanguageData(id, strKey, langChs, langTC, langJP));

    /// <summary>Always the first column, whatever the language; empty for an unknown key.</summary>
    public string GetLanguageByKey(string? key) => key is not null && mLanguageDatas.TryGetValue(key, out var row) ? row.LangChs : "";

    public override string GetName() => "CMgrLanguage";

    public override void Init() { }

    public override void ReSet() { }

    public override void Dispose() { }
}

public sealed class LanguageData
{
    public int id;
    public string StrKey = "";
    public string LangChs = "";
    public string LangTC = "";
    public string LangJP = "";

    public static LanguageData CreateLanguageData(int id, string strKey, string langChs, string langTC, string langJP) =>
        new() { id = id, StrKey = strKey, LangChs = langChs, LangTC = langTC, LangJP = langJP };
}

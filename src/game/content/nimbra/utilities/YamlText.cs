using YamlDotNet.Serialization;

namespace Nimbra.Utilities;

internal static class YamlText
{
    /// <summary>Quotes a text that would otherwise read back as a number or as nothing.</summary>
    public static string Write(object value, bool omitAbsent) => new SerializerBuilder()
        .WithQuotingNecessaryStrings()
        .DisableAliases()
        .ConfigureDefaultValuesHandling(omitAbsent ? DefaultValuesHandling.OmitNull : DefaultValuesHandling.Preserve)
        .Build()
        .Serialize(value);
}

namespace Glimmerfall.Game;

/// <summary>Reads JSON texts whose top level is an array.</summary>
public static class JsonUtilities
{
    public static T[] GetJsonArray<T>(string json) => Json.Read<JsonWrapper<T>>("{ \"array\": " + json + "}").array;

    public static List<T> GetJsonList<T>(string json) => [.. GetJsonArray<T>(json)];

    public sealed class JsonWrapper<T>
    {
        public T[] array = [];
    }
}

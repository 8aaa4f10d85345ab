namespace Scuffle.Game.Progression;

/// <summary>Reads and writes an array as the one field of a JSON object.</summary>
public static class JsonHelper
{
    public static T[]? FromJson<T>(string json) => Json.Read<Wrapper<T>>(json)?.Items;

    public static string ToJson<T>(T[] array, bool prettyPrint = false)
    {
        var wrapper = new Wrapper<T> { Items = array };
        return prettyPrint ? Json.Write(wrapper) : Json.WriteCompact(wrapper);
    }

    public sealed class Wrapper<T>
    {
        public T[]? Items;
    }
}

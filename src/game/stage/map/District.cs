using System.Globalization;

namespace Scuffle.Game.Stage;

/// <summary>A place on the main screen's map where a mission's button is put.</summary>
public sealed class District : Component
{
    public uint id;
    public float size = 10;

    public static District? GetDistrictById(string stageID, District[]? districts)
    {
        var id = uint.Parse(stageID, CultureInfo.InvariantCulture);
        return districts?.FirstOrDefault(district => district.id == id);
    }

    public static District? GetDistrictByName(string name, District[]? districts) =>
        districts?.FirstOrDefault(district => district.Owner.Name == name);
}

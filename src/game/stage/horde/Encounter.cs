/*
 * Holds the waves drawn for a mission and writes them to the log, either one enemy per line or one
 * wave per line. Each id is a position in the pool's challengerPool, so a wave can only be read
 * against the pool it was drawn from.
 */
namespace Scuffle.Game.Stage;

/// <summary>One drawn wave: an index into the pool for each enemy.</summary>
public sealed class EncounterWave
{
    public List<int> idList = [];
}

/// <summary>The drawn waves of a whole mission.</summary>
public sealed class Encounter
{
    public string challengerGroupName = "";
    public List<EncounterWave> waveList = [];

    public void Print()
    {
        PrintName();
        foreach (var (number, wave) in waveList.Index())
        {
            Log.Info($" <color=yellow> Wave {number}</color>");
            foreach (var (place, id) in wave.idList.Index())
            {
                Log.Info($"     <color=red> Enemy {place}: {id}</color>");
            }
        }
    }

    public void LinearPrint()
    {
        PrintName();
        foreach (var (number, wave) in waveList.Index())
        {
            // Ids 0, 2 and 2 become "0;2;2;", and an empty wave leaves nothing after the dash.
            var ids = string.Concat(wave.idList.Select(id => $"{id};"));
            Log.Info($" <color=yellow> Wave {number} - </color><color=red>{ids}</color>");
        }
    }

    private void PrintName() => Log.Info($"<color=blue>Challenger Group Name: {challengerGroupName}</color>");
}

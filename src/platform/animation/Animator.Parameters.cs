namespace Scuffle.Platform.Animation;

// Every parameter is kept as a float, under a number that its name has in all graphs. They work without a graph too.
public sealed partial class Animator
{
    private static readonly OrderedDictionary<string, int> Ids = [];

    /// <summary>A pending trigger holds its place in the order in which triggers were set.</summary>
    private float[] values = [];

    private int triggersSet;

    public IReadOnlyList<AnimatorParameter> Parameters => graph?.Parameters ?? [];

    /// <summary>The number that stands for a parameter's name, to save looking it up again.</summary>
    public static int Id(string name) => Ids.TryGetValue(name, out var id) ? id : Ids[name] = Ids.Count;

    /// <summary>The trigger stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(int id)
    {
        if (graph?.Has(id, ParameterKind.Trigger) == false && !GetBool(id))
        {
            Log.Warning($"{this} has no trigger '{Ids.GetAt(id).Key}'.");
        }

        SetFloat(id, ++triggersSet);
    }

    public void SetTrigger(string name) => SetTrigger(Id(name));

    public void ResetTrigger(int id) => SetFloat(id, 0);

    public void ResetTrigger(string name) => ResetTrigger(Id(name));

    public void ResetAllTriggers()
    {
        for (var i = 0; i < Parameters.Count; i++)
        {
            if (Parameters[i].Kind == ParameterKind.Trigger)
            {
                ResetTrigger(Parameters[i].Id);
            }
        }
    }

    public void SetBool(int id, bool value) => SetFloat(id, value ? 1 : 0);

    public void SetBool(string name, bool value) => SetBool(Id(name), value);

    /// <summary>A pending trigger reads as true.</summary>
    public bool GetBool(int id) => GetFloat(id) != 0;

    public bool GetBool(string name) => GetBool(Id(name));

    public void SetInt(int id, int value) => SetFloat(id, value);

    public void SetInt(string name, int value) => SetInt(Id(name), value);

    public int GetInt(int id) => (int)GetFloat(id);

    public int GetInt(string name) => GetInt(Id(name));

    public void SetFloat(int id, float value)
    {
        Wake();
        if (id < 0 || GetFloat(id) == value)
        {
            return;
        }

        if (id >= values.Length)
        {
            Array.Resize(ref values, Ids.Count);
        }

        values[id] = value;
        mayLeave = true;
    }

    public void SetFloat(string name, float value) => SetFloat(Id(name), value);

    public float GetFloat(int id) => (uint)id < values.Length ? values[id] : 0;

    public float GetFloat(string name) => GetFloat(Id(name));
}

namespace Scuffle.Game.Combat;

/// <summary>Spotlights that fade from colour to colour. They share one place in the list, so neighbours differ.</summary>
public sealed class Holofotes : Component
{
    public List<Colour> colors = [];
    public List<LightBeam> lights = [];

    /// <summary>The colour last handed to a light.</summary>
    public int counter;

    protected override void OnStart()
    {
        counter = 0;
        if (colors.Count > 0)
        {
            lights.ForEach(beam => Run(Cycle(beam)));
        }
    }

    private IEnumerable<Wait> Cycle(LightBeam beam)
    {
        for (var seconds = 0.5f; ; seconds = 1)
        {
            var (from, to) = (beam.colour, colors[counter]);
            for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.Delta)
            {
                beam.colour = Colour.Lerp(from, to, elapsed / seconds);
                yield return Wait.EndOfFrame;
            }

            counter = (counter + 1) % colors.Count;
            Log.Info($"{counter}");
        }
    }
}

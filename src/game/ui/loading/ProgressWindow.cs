namespace Scuffle.Game.UI;

/// <summary>Shows how far a download has come. Numbers are written as the device writes them.</summary>
public sealed class ProgressWindow : Component
{
    public Slider progressBar = null!;
    public Label progressPercentage = null!;
    public Label progressSize = null!;
    public string maxSize = "";

    public static string ConvertValueToText(float value) => value switch
    {
        >= 1e9f => $"{value / 1e9f:F2}GB",
        >= 1e6f => $"{value / 1e6f:F2}MB",
        >= 1e3f => $"{value / 1e3f:F2}KB",
        _ => $"{value:F2}B",
    };

    public void SetMaxSize(float max) => maxSize = ConvertValueToText(max);

    /// <summary>A negative argument leaves its part of the window as it is.</summary>
    public void UpdateProgress(float bar, float downloaded)
    {
        if (bar >= 0)
        {
            progressBar.Value = bar;
            progressPercentage.Text = $"{Math.Min(bar * 100, 100):F0}%";
        }

        if (downloaded >= 0)
        {
            progressSize.Text = $"{ConvertValueToText(downloaded)}/{maxSize}";
        }
    }
}

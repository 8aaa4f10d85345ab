/*
 * Pairs each fact about the device with the key of its question and joins the pairs into a query
 * after the form's address from the settings. Both public methods share the keys and leave the
 * escaping to WithQuery, so they pass raw values.
 */
namespace Scuffle.Game.Online;

/// <summary>Builds the address of a web form with its questions about the device already answered.</summary>
internal static class FormAddress
{
    private const string Model = "entry.702023346";
    private const string OperatingSystem = "entry.1920377210";
    private const string Processor = "entry.727703614";
    private const string Memory = "entry.1636598486";
    private const string Graphics = "entry.1603667367";

    public static string Feedback(DeviceInfo device, GraphicsInfo graphics) => WithQuery(
        Backend.Settings.feedbackFormAddress,
        (Model, device.Model),
        (OperatingSystem, device.OperatingSystem),
        (Processor, device.Processor),
        (Memory, $"{device.MemoryMegabytes}"),
        (Graphics,
            $"{graphics.Name}, Type: {graphics.Api}, Version: {graphics.Version}, Total memory: {graphics.MemoryMegabytes}"));

    public static string DeviceReport(DeviceInfo device, GraphicsInfo graphics) => WithQuery(
        Backend.Settings.deviceFormAddress,
        ("usp", "pp_url"),
        (Model, device.Model),
        (OperatingSystem, device.OperatingSystem),
        (Memory, $"{device.MemoryMegabytes}"),
        (Graphics, $"{graphics.MemoryMegabytes}"),
        (Processor, device.Processor));

    /// <summary>
    /// Only the values are escaped, so keys must be fit for an address as they stand. A value
    /// "A&amp;B" becomes "A%26B" and cannot start another pair. The "?" is added here, so the
    /// form's address must come without a query.
    /// </summary>
    private static string WithQuery(string form, params (string Key, string Value)[] answers) =>
        $"{form}?{string.Join('&', answers.Select(answer => $"{answer.Key}={Uri.EscapeDataString(answer.Value)}"))}";
}

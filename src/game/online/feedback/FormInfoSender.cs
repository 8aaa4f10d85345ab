/*
 * Reads the facts about the device once, so that the log and the opened form show the same values.
 */
namespace Scuffle.Game.Online;

/// <summary>Opens the form that collects which devices the game runs on.</summary>
public sealed class FormInfoSender : Component
{
    public Guid guID { get; private set; }

    public void RedirectToForm()
    {
        guID = Guid.NewGuid();
        var (device, graphics) = (Backend.Device.Info, Backend.Device.Graphics);
        Log.Info($"Device Model => {device.Model}\nOS => {device.OperatingSystem}\nSystem Memory => {device.MemoryMegabytes}"
            + $"\nGraphics Memory => {graphics.MemoryMegabytes}\nProcessor Type => {device.Processor}");
        Backend.Device.OpenPage(FormAddress.DeviceReport(device, graphics));
    }
}

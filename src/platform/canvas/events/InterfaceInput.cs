namespace Scuffle.Platform.Interface;

/// <summary>The first step of a frame: take in the devices, and let the interface act on them.</summary>
internal static class InterfaceInput
{
    public static void Advance()
    {
        Devices.Latch();
        PointerRouter.Route();
        KeyRouter.Route();
    }
}

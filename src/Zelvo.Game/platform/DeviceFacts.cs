namespace Zelvo.Game.Platform;

/// <summary>One host's device texts, each read once (<see cref="EquipmentInfo"/>, <see cref="AndroidInfo"/>), and its screen size.</summary>
public sealed class DeviceFacts
{
    public string? AndroidId;
    public string? DeviceUniqueIdentifier;
    public string? DeviceModel;
    public string? DeviceName;
    public string? OperatingSystem;
    public string? Version;
    public int ScreenWidth;
    public int ScreenHeight;

    /// <summary>The system's device id as <see cref="AndroidInfo"/> reads it.</summary>
    public string? SystemDeviceId;

    /// <summary>The plug-in's device description, kept per plug-in connection.</summary>
    public (AndroidHelper Helper, string Text)? Equipment;
}

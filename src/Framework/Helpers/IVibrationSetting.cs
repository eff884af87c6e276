namespace Velmora;

/// <summary>The player's choice about vibration. The settings register it in the <see cref="Registry"/>.</summary>
public interface IVibrationSetting
{
    bool VibrationSwitch { get; }
}

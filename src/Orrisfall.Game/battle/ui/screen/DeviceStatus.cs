namespace Orrisfall.Game;

/// <summary>The time of day, the network and the battery, for a screen that hides the device's own.</summary>
public sealed class DeviceStatus : View
{
    private const int Online = 2;
    private const int Offline = 3;

    private Label deviceTimeLabel = null!;
    private Slider deviceBatterySlider = null!;
    private UIStateToggle deviceNetworkStateToggle = null!;
    private (int Hour, int Minute) shownTime = (-1, -1);

    protected override Node Layout() =>
        Kit.Row(
                Kit.Gauge(out deviceBatterySlider, Theme.Green, 12).Width(30),
                Kit.States(
                    out deviceNetworkStateToggle,
                    16,
                    UIStateToggle.Blank,
                    UIStateToggle.Blank,
                    "icon_signal",
                    "icon_signal_lost"
                ),
                Kit.Text(out deviceTimeLabel, TextStyle.Caption with { Size = 16 })
            )
            .Gap(6);

    protected override void OnUpdate()
    {
        var now = GlobalGameDataProcess.Instance.ServerTime;
        if (shownTime != (now.Hour, now.Minute))
        {
            shownTime = (now.Hour, now.Minute);
            deviceTimeLabel.Text = $"{now.Hour:00}:{now.Minute:00}";
        }
        deviceNetworkStateToggle.SetToggleState(Phone.Device.IsOnline ? Online : Offline);
        // A machine without a battery reports no level. The gauge goes with it, rather than standing at whatever it
        // last held, which on such a machine would read as a flat battery for the whole fight.
        var battery = Phone.Device.BatteryLevel;
        deviceBatterySlider.SetActive(battery >= 0);
        if (battery >= 0)
            deviceBatterySlider.Value = battery;
    }
}

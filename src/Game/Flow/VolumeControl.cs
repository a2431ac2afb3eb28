using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Flow;

/// <summary>
/// The menu's volume row: − and + move the volume a step, save it, redraw the bar and play a short sample at the
/// new level, so the player hears what was chosen (silent while the sound switch is off, as every effect is).
/// </summary>
public sealed class VolumeControl : Behaviour
{
    public const string Prefix = "音量：";

    public TextLabel? Label;

    /// <summary>The bar's filled part, inside <see cref="BarWidth"/> of the bar's left edge.</summary>
    public UiRect? Fill;
    public float BarWidth;

    public override void Start() => Show();

    public void Louder() => Change(PlayerSettings.VolumeStep);

    public void Softer() => Change(-PlayerSettings.VolumeStep);

    void Change(int by)
    {
        var settings = Host.Settings;
        int was = settings.Volume;
        settings.Volume = was + by;
        if (settings.Volume == was)
        {
            return;
        }
        settings.Save();
        Show();
        Host.GameState.SoundPlayer?.Play(SoundEffect.Button);
    }

    public static string Text(int volume) => $"{Prefix}{volume}%";

    void Show()
    {
        int volume = Host.Settings.Volume;
        if (Label is not null)
        {
            Label.Text = Text(volume);
        }
        if (Fill is not null)
        {
            Fill.OffsetMax = Fill.OffsetMax with { X = BarWidth * volume / PlayerSettings.MaxVolume };
        }
    }
}

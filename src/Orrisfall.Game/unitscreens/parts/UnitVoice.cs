namespace Orrisfall.Game;

/// <summary>What a unit says when it has grown.</summary>
public static class UnitVoice
{
    public static LmSound? PlayPowerUp(int unitId) =>
        Tables.unit_voiceList.GetRow(unitId) is { } lines
            ? SoundManager.Instance.Play(
                GlobalUtils.Choose(lines.voice_powerup_001, lines.voice_powerup_002, lines.voice_powerup_003)
            )
            : null;
}

namespace Orrisfall.Game;

/// <summary>Where the pictures, sounds and effects that a script names are found.</summary>
public static class StoryAssets
{
    /// <summary>The dialogue effects, by the number that scripts know them by.</summary>
    public static readonly IReadOnlyList<string> effectNames =
    [
        "ef_ui_Attendance_yellow_00",
        "ef_ui_Attendance_red_01",
        "ef_ui_Attendance_monster_02",
        "ef_ui_Damage_yellow_03",
        "ef_ui_Damage_monster_04",
        "ef_ui_Distance_yellow_05",
        "ef_ui_Magic_hit_yellow_06",
        "ef_ui_Continuous explosion_yellow_07",
        "ef_ui_Distance_magic_yellow_08",
        "ef_ui_Continuous magic_yellow_09",
        "ef_ui_boomb_area_magic_10",
        "ef_ui_heal_light_11",
        "ef_ui_magic_atk_range_12",
        "ef_ui_black_smoke_13",
        "ef_ui_Marble stone_14",
        "ef_ui_Special_zone_15",
    ];

    /// <summary>The picture that a character has when it is registered.</summary>
    public const string FirstImage = "01";

    public static string EffectPath(int number) =>
        effectNames.ElementAtOrDefault(number) is { } name
            ? $"DialogEffect/{name}.prefab"
            : throw new FormatException($"There is no effect {number}.");

    /// <summary>Null for a command that takes the background away.</summary>
    public static string? BackgroundPath(StoryCommand command) =>
        command.Has(1) && !string.IsNullOrWhiteSpace(command[1]) ? $"BGImage/{command[1]}.png" : null;

    /// <summary>A voice is named by its key, or by a unit and a line.</summary>
    public static string VoiceKey(StoryCommand command) => command.Has(2) ? $"A{command[1]}_{command[2]}" : command[1];

    /// <summary>Without an extension: there is either a descriptor (.txt) or a single picture (.png).</summary>
    public static string CharacterPath(string resourceName, string image) =>
        $"CharaImage/{resourceName.Split('_')[0]}/{resourceName}_img{image}";
}

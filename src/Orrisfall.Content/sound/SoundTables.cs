namespace Orrisfall.Content;

/// <summary>Lists every synthesised sound in the sound table, and gives each unit that has a voice its lines.</summary>
internal sealed class SoundTables : TableFormula
{
    public override void Build(TableSet tables)
    {
        var sounds = SoundLibrary.All().SelectMany(source => source.Keys.Select(key => RowOf(key, source))).ToList();
        tables.Add(sounds);
        var keys = sounds.Select(sound => sound.id).ToHashSet();
        tables.Add(
            tables
                .Rows<master_unitRow>()
                .Where(unit => keys.Contains(SoundLibrary.VoiceKey(unit.id, 1)))
                .Select(unit => VoiceRowOf(unit.id))
        );
    }

    private static soundRow RowOf(string key, SoundSource source) =>
        new()
        {
            id = key,
            type = (int)source.Kind,
            loop = source.Loops ? 1 : 0,
            filename = source.FileName,
        };

    /// <summary>A unit's lines are numbered from 1 in the order of the table's voice columns.</summary>
    private static unit_voiceRow VoiceRowOf(int unitId)
    {
        var row = new unit_voiceRow { id = unitId };
        var columns = typeof(unit_voiceRow).GetFields().Where(field => field.Name.StartsWith("voice_"));
        foreach (var (index, column) in columns.OrderBy(field => field.MetadataToken).Index())
            column.SetValue(row, SoundLibrary.VoiceKey(unitId, index + 1));
        return row;
    }
}

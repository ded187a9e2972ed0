/*
 * Pins the table from the system's language codes to device languages: a code with no language of
 * its own here, such as pt, comes out as Unknown, while no code at all (null) falls back to
 * English.
 */
using Orrisfall.Desktop;

namespace Orrisfall.Tests;

public sealed class DesktopHostTests
{
    [Theory]
    [InlineData("ko", DeviceLanguage.Korean)]
    [InlineData("ja", DeviceLanguage.Japanese)]
    [InlineData("en", DeviceLanguage.English)]
    [InlineData("fr", DeviceLanguage.French)]
    [InlineData("de", DeviceLanguage.German)]
    [InlineData("th", DeviceLanguage.Thai)]
    [InlineData("id", DeviceLanguage.Indonesian)]
    [InlineData("zh", DeviceLanguage.Chinese)]
    [InlineData("es", DeviceLanguage.Spanish)]
    [InlineData("pt", DeviceLanguage.Unknown)]
    [InlineData(null, DeviceLanguage.English)]
    public void The_system_s_language_code_names_the_device_language(string? code, DeviceLanguage expected) =>
        Assert.Equal(expected, DesktopHost.LanguageOf(code));
}

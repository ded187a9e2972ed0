namespace Orrisfall.Game;

/// <summary>The interface languages. The numbers are kept in the settings store.</summary>
public enum LanguageType
{
    Korean,
    English,
    Japanese,
    French,
    German,
    Thai,
    Indonesian,
    Max,
}

/*
 * Numbers the alchemy tabs from zero, with End for none chosen.
 */
namespace Orrisfall.Game;

public enum AlchemyMenu
{
    Daily,
    Level,
    DarkMatter,
    Super,
    End,
}

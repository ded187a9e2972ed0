/*
 * Gives static access to the special offer kinds the tables hold.
 */
namespace Orrisfall.Game;

public sealed partial class GD
{
    public static CustomEnum SpecialAD_Type => Tables.SpecialAD_Type;
}

namespace Orrisfall.Game;

/// <summary>What a unit on the home is doing.</summary>
public enum WorldAIState
{
    Idle,
    Wait,
    Move,
    Request,
    Fealty,
    CommandReady,
    Ready,
    CommandReady_Tutorial,
    InsideCastle,
}

namespace Orrisfall.Game;

// Marks for the tools that edit skill objects. They change nothing while a battle runs.

/// <summary>A text that names a part of the caster's or a target's model.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TimelineCasterObject : Attribute;

/// <summary>A text that names one of the caster's animation clips.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TimelineCasterClip : Attribute;

/// <summary>Keeps an action kind out of the list that the tools offer.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class HideTimelineActionAttribute : Attribute;

/// <summary>A list of the names of a model's animation clips.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AnimationClipListProperty : Attribute;

/// <summary>Stands on a skill object that the tools play on its own. It does nothing.</summary>
public sealed class TimelineTestScript : Component;

namespace Vornalink.Calls;

/// <summary>What a call does at the next tap: say a line, ask the player, or stop talking.</summary>
public enum CallStepKind { Spoken, Prompt, End }

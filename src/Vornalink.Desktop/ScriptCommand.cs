namespace Vornalink.Desktop;

public enum ScriptVerb { Tap, TapText, Type, Enter, Back, Wait, Advance, Screenshot, Frames }

/// <summary>One line of an input script: what to do, its text argument or its number, and where it stood.</summary>
public sealed record ScriptCommand(int Line, ScriptVerb Verb, string Text = "", double Number = 0)
{
    public override string ToString() => Verb switch
    {
        ScriptVerb.Enter or ScriptVerb.Back => $"line {Line}: {Verb.ToString().ToLowerInvariant()}",
        ScriptVerb.Wait or ScriptVerb.Advance or ScriptVerb.Frames => $"line {Line}: {InputScript.VerbName(Verb)} {Number}",
        _ => $"line {Line}: {InputScript.VerbName(Verb)} {Text}",
    };
}

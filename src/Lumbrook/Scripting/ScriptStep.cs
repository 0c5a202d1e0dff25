namespace Lumbrook.App.Scripting;

/// <summary>One step of an input script: its verb, its arguments and the line it came from.</summary>
internal sealed record ScriptStep(int Line, string Verb, IReadOnlyList<string> Args);

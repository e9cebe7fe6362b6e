namespace Groundworks.Scripting;

/// <summary>A script command that cannot be carried out; its message is shown to the script's author as it stands.</summary>
public sealed class ScriptError(string message) : Exception(message);

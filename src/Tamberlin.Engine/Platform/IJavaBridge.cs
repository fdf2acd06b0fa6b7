namespace Tamberlin.Engine;

/// <summary>Calls into the phone's Java utility classes (the exit dialog); a desktop host stands in for them.</summary>
public interface IJavaBridge
{
    void CallStatic(string className, string methodName, params ReadOnlySpan<string> arguments);
}

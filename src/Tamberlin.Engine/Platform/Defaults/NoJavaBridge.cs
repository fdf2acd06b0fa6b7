namespace Tamberlin.Engine;

/// <summary>There is no Java here; the call goes to the log.</summary>
internal sealed class NoJavaBridge : IJavaBridge
{
    public void CallStatic(string className, string methodName, params ReadOnlySpan<string> arguments) =>
        Log.Info($"No Java bridge on this host; {className}.{methodName} was not called.");
}

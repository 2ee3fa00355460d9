using System.Reflection;

namespace Duskmarrow;

/// <summary>
/// Calls into operations that live with other parts of the game and may not be there yet in every build
/// (fever's start, the drink tutorial). A missing one is skipped: breaking an object never fails for it.
/// </summary>
internal static class ObjectCalls
{
    public static void Call(object target, string method, params object[] args)
    {
        var m = target.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(x => x.Name == method && x.GetParameters().Length == args.Length);
        if (m == null) { DebugLog.Line($"[objects] {method} is not available"); return; }
        var p = m.GetParameters();
        var converted = args.Select((a, i) => p[i].ParameterType == typeof(bool) && a is int n ? n != 0 : a).ToArray();
        m.Invoke(target, converted);
    }
}

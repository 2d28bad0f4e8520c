using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kiro.Game;

public static class Types
{
    /// <summary>Finds a type by its full name, also in assemblies that the run time's own lookup does not search.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)] // Inlined, it would take its caller's caller for the calling assembly.
    public static Type? GetType(string TypeName)
    {
        var dot = TypeName.IndexOf('.');
        return Type.GetType(TypeName)
            ?? (dot > 0 ? FindIn(new AssemblyName { Name = TypeName[..dot] }, TypeName) : null)
            ?? Assembly.GetCallingAssembly().GetReferencedAssemblies()
                .Select(assembly => FindIn(assembly, TypeName))
                .FirstOrDefault(type => type != null);
    }

    private static Type? FindIn(AssemblyName assembly, string typeName)
    {
        try
        {
            return Assembly.Load(assembly).GetType(typeName);
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or ArgumentException)
        {
            return null;
        }
    }
}

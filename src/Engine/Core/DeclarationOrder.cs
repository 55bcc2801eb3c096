using System.Reflection;

namespace Engine.Core;

/// <summary>Members in the order their type declares them: metadata order where the runtime keeps tokens; a program
/// compiled ahead of time has none, and its reflection already lists members in declaration order.</summary>
internal static class DeclarationOrder
{
    public static IOrderedEnumerable<T> InDeclarationOrder<T>(this IEnumerable<T> members) where T : MemberInfo =>
        members.OrderBy(m => m.HasMetadataToken() ? m.MetadataToken : 0);
}

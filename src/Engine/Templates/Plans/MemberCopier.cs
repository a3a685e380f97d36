/*
 * Offers two ways to copy stored members from one object to another, which must give the same
 * result. MemberPlan uses CopyEach for a type's first 16 copies, then calls Compile once and keeps
 * the delegate. A change to how one copies a member has to be made in the other too.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Engine;

/// <summary>Copies a type's members: through reflection, or compiled, which spares reflection's boxing of every value.</summary>
internal static class MemberCopier
{
    private static readonly MethodInfo s_copyValue = typeof(ValuePlan).GetMethod(nameof(ValuePlan.Copy))!;

    public delegate void Copy(object from, object to, CopyMap map);

    /// <summary>For each member: <c>to.Member = from.Member</c>, by way of its plan unless the value can be shared.</summary>
    public static void CopyEach(StoredMember[] members, object from, object to, CopyMap map)
    {
        foreach (var member in members)
        {
            object? value = member.GetValue(from);
            member.SetValue(to, member.Plan.IsShared ? value : member.Plan.Copy(value, map));
        }
    }

    /// <summary>Does what <see cref="CopyEach"/> does, without reflection.</summary>
    public static Copy Compile(Type type, StoredMember[] members)
    {
        // The first parameter is bound to the array of plans when the delegate is made, so the
        // remaining three match the Copy delegate.
        Type[] parameters = [typeof(ValuePlan[]), typeof(object), typeof(object), typeof(CopyMap)];
        var method = new DynamicMethod($"Copy{type.Name}", null, parameters, restrictedSkipVisibility: true);
        var code = method.GetILGenerator();
        // For a struct, Unbox gives a pointer into the box itself, so the stores change the
        // caller's object and not a temporary copy.
        var cast = type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass;
        var call = type.IsValueType ? OpCodes.Call : OpCodes.Callvirt;

        foreach (var (index, member) in members.Index())
        {
            bool isShared = member.Plan.IsShared;
            // The target goes on the stack first, because the store at the end of the round
            // expects it beneath the value.
            code.Emit(OpCodes.Ldarg_2);
            code.Emit(cast, type);
            if (!isShared)
            {
                // Loads this member's plan as the instance for ValuePlan.Copy; the index holds
                // because the bound array keeps the order of the members.
                code.Emit(OpCodes.Ldarg_0);
                code.Emit(OpCodes.Ldc_I4, index);
                code.Emit(OpCodes.Ldelem_Ref);
            }

            code.Emit(OpCodes.Ldarg_1);
            code.Emit(cast, type);
            Access(member, OpCodes.Ldfld, property => property.GetMethod!);
            if (!isShared)
            {
                // Copy takes and returns object, so a value type is boxed for the call and unboxed
                // after it; for a reference type Box does nothing and Unbox_Any is a cast.
                code.Emit(OpCodes.Box, member.Type);
                code.Emit(OpCodes.Ldarg_3);
                code.Emit(OpCodes.Call, s_copyValue);
                code.Emit(OpCodes.Unbox_Any, member.Type);
            }

            Access(member, OpCodes.Stfld, property => property.SetMethod!);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Copy>(Array.ConvertAll(members, member => member.Plan));

        void Access(StoredMember member, OpCode onField, Func<PropertyInfo, MethodInfo> accessor)
        {
            if (member.Info is FieldInfo field)
                code.Emit(onField, field);
            else
                code.Emit(call, accessor((PropertyInfo)member.Info));
        }
    }
}

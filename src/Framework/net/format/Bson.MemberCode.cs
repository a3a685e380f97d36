using System.Linq.Expressions;
using System.Reflection;

namespace Framework;

public static partial class Bson
{
    /// <summary>
    /// Compiled access to the members of one type: reflection would box every value and cost many times more. Members that compiled
    /// code cannot reach are left to reflection.
    /// </summary>
    private static class MemberCode
    {
        private static readonly MethodInfo s_writeMember = MethodOf(typeof(Writer), nameof(Writer.WriteMember));
        private static readonly MethodInfo s_getFrom = MethodOf(typeof(PropertyMeta), nameof(PropertyMeta.GetFrom));
        private static readonly MethodInfo s_tryRead = MethodOf(typeof(Reader), nameof(Reader.TryRead));
        private static readonly MethodInfo s_storeIn = MethodOf(typeof(PropertyMeta), nameof(PropertyMeta.StoreIn));

        /// <summary>An instance method of one of ours, public or not.</summary>
        public static MethodInfo MethodOf(Type owner, string name) =>
            owner.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!;

        /// <summary>Writes each member that is not null, as a name and a value.</summary>
        public static Action<Writer, object> CompileWriter(Type type, PropertyMeta[] members)
        {
            var writer = Expression.Parameter(typeof(Writer), "writer");
            var owner = Expression.Parameter(typeof(object), "owner");
            var typed = Expression.Variable(type, "typed");
            var body = new List<Expression> { Expression.Assign(typed, Expression.Convert(owner, type)) };
            foreach (var member in members)
            {
                var (valueType, value) = member.CanCompile
                    ? (member.DeclaredType, (Expression)Access(typed, member))
                    : (typeof(object), Expression.Call(Expression.Constant(member), s_getFrom, owner));
                body.Add(Expression.Call(writer, s_writeMember.MakeGenericMethod(valueType), Expression.Constant(member.Name), value));
            }

            body.Add(Expression.Empty());
            return Expression.Lambda<Action<Writer, object>>(Expression.Block([typed], body), writer, owner).Compile();
        }

        /// <summary>
        /// Reads the value of the member at an index of <see cref="PropertyMeta.ListOf"/> and stores it where it fits. Members that
        /// cannot be compiled are not handled.
        /// </summary>
        public static Action<Reader, object, int, int> CompileReader(Type type, PropertyMeta[] members)
        {
            var reader = Expression.Parameter(typeof(Reader), "reader");
            var owner = Expression.Parameter(typeof(object), "owner");
            var index = Expression.Parameter(typeof(int), "index");
            var depth = Expression.Parameter(typeof(int), "depth");

            // Unboxed in place, so that a value type's members are set inside the box.
            Expression typed = type.IsValueType ? Expression.Unbox(owner, type) : Expression.Convert(owner, type);
            var cases = members.Where(member => member.CanCompile)
                .Select(member => Expression.SwitchCase(ReadInto(member), Expression.Constant(member.Index)))
                .ToArray();
            var body = cases is [] ? (Expression)Expression.Empty() : Expression.Switch(index, cases);
            return Expression.Lambda<Action<Reader, object, int, int>>(body, reader, owner, index, depth).Compile();

            Expression ReadInto(PropertyMeta member)
            {
                var value = Expression.Variable(member.DeclaredType, "value");
                var read = Expression.Call(reader, s_tryRead.MakeGenericMethod(member.DeclaredType), depth, value);
                Expression store = member.CanAssign
                    ? Expression.Assign(Access(typed, member), value)
                    : Expression.Call(Expression.Constant(member), s_storeIn, owner, Expression.Convert(value, typeof(object)));
                return Expression.Block([value], member.CanStore ? Expression.IfThen(read, store) : read, Expression.Empty());
            }
        }

        private static MemberExpression Access(Expression owner, PropertyMeta member) => member.Info is FieldInfo field
            ? Expression.Field(owner, field)
            : Expression.Property(owner, (PropertyInfo)member.Info);
    }
}

using System.Reflection;
using Engine;

namespace Framework.Logic.UI;

public partial class UEventDelegate
{
    /// <summary>One argument of a named callback: a fixed value, a member of an object as it is at the call, or that object.</summary>
    public class Parameter
    {
        public EngineObject? obj;

        /// <summary>The name of a public property or field of <see cref="obj"/>, looked up once.</summary>
        public string? field;

        [NonSerialized]
        public Type expectedType = typeof(void);

        private object? mValue;
        private bool cached;
        private PropertyInfo? propInfo;
        private FieldInfo? fieldInfo;

        /// <summary>Setting it fixes the value.</summary>
        public object? value
        {
            get => mValue ?? ReadObject();
            set => mValue = value;
        }

        public Type type => mValue?.GetType() ?? (obj.Exists() ? obj.GetType() : typeof(void));

        private object? ReadObject()
        {
            if (!obj.Exists())
                return null;

            if (!cached && !string.IsNullOrEmpty(field))
            {
                propInfo = obj.GetType().GetProperty(field);
                fieldInfo = obj.GetType().GetField(field);
            }

            cached = true;
            return propInfo is not null ? propInfo.GetValue(obj) : fieldInfo is not null ? fieldInfo.GetValue(obj) : obj;
        }
    }
}

/*
 * Supplies one argument for a stored call. A value set by code comes first; without one, the named
 * member of the object is read afresh each time, or the object itself is given when no member is
 * found.
 */
namespace Qmr.Client;

public sealed partial class EventDelegate
{
    /// <summary>One argument of a stored call: a value set by code, a member of an object, or that object itself.</summary>
    public sealed class Parameter
    {
        public EngineObject? obj;
        public string? field;

        private object? _value;
        /// <summary>
        /// The member is looked up once, at the first read, so obj and field have to be set before
        /// it.
        /// </summary>
        private bool _isResolved;
        private PublicMember? _member;

        public Parameter()
        {
        }

        public Parameter(EngineObject? obj, string? field) => (this.obj, this.field) = (obj, field);

        public Parameter(object? value) => _value = value;

        public Type expectedType { get; set; } = typeof(void);

        public object? value
        {
            get => _value ?? Read();
            // Setting null gives up the set value, and reading returns to the object.
            set => _value = value;
        }

        /// <summary>
        /// For a parameter read from an object this is the object's type, not its member's; void
        /// stands for nothing at all.
        /// </summary>
        public Type type => _value?.GetType() ?? obj.OrNull()?.GetType() ?? typeof(void);

        private object? Read()
        {
            if (!_isResolved)
                (_isResolved, _member) = (true, PublicMember.Find(obj, field));
            return obj == null ? null : _member is null ? obj : _member.Read(obj);
        }
    }
}

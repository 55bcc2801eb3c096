/*
 * Wraps a function that makes a routine, together with a getter for its result, as an action that
 * can be run repeatedly. Run makes a fresh routine and returns an Enumerator that steps it; when
 * the routine ends, the Enumerator reads the result and raises ResultSet. The handlers belong to
 * the action, so its runs share them.
 */
using System.Collections;

namespace Game.Kernel.Tasks;

public static partial class EnumerableAction
{
    public class Action<T> : IEnumerableAction<T>
    {
        private readonly Func<IEnumerator> _maker;
        private readonly Func<T> _resultGetter;
        private readonly int _estimatedSteps;
        private readonly string _name;
        private System.Action<T> _resultSet = _ => { };

        public Action(Func<IEnumerator> maker, Func<T> resultGetter, int estimatedSteps, string name)
        {
            ArgumentNullException.ThrowIfNull(maker);
            ArgumentNullException.ThrowIfNull(resultGetter);
            _maker = maker;
            _resultGetter = resultGetter;
            _estimatedSteps = estimatedSteps;
            _name = name ?? "";
        }

        public event System.Action<T> ResultSet
        {
            add => _resultSet += value;
            remove => _resultSet = (_resultSet - value) ?? (_ => { });
        }

        public string Name => _name;

        /// <summary>
        /// Not capped: with 4 estimated steps, iteration 1 gives 0.25 and iteration 6 gives 1.5.
        /// </summary>
        public float EstimateProgress(int iteration) => (float)iteration / _estimatedSteps;

        public IEnumerator Run(System.Action<T> handler)
        {
            ArgumentNullException.ThrowIfNull(handler);
            // The subscription outlasts this run, so the handler also hears the results of later
            // runs.
            ResultSet += handler;
            return Run();
        }

        /// <summary>
        /// The lambda reads _resultSet when the run ends, so handlers added after this call are
        /// heard too.
        /// </summary>
        public IEnumerator Run() => new Enumerator(_maker(), _resultGetter, result => _resultSet(result));

        // Steps the made routine; at its end asks for the result once and hands it on.
        public sealed class Enumerator : IEnumerator
        {
            private readonly IEnumerator _routine;
            private readonly Func<T> _resultGetter;
            private readonly System.Action<T> _handler;
            private bool _ended;

            public Enumerator(IEnumerator routine, Func<T> resultGetter, System.Action<T> handler)
            {
                _routine = routine ?? throw new ArgumentNullException(nameof(routine));
                _resultGetter = resultGetter;
                _handler = handler;
            }

            public T? Result { get; private set; }

            public object? Current => _routine.Current;

            public bool MoveNext()
            {
                if (_ended) return false;
                if (_routine.MoveNext()) return true;
                // Set before the getter and handler run, so if either throws, a further MoveNext
                // returns false instead of repeating them.
                _ended = true;
                Result = _resultGetter();
                _handler(Result);
                return false;
            }

            public void Reset()
            {
                // The enumerator of an iterator method throws NotSupportedException here, and
                // _ended then keeps its value.
                _routine.Reset();
                _ended = false;
            }
        }
    }

    /// <summary>
    /// For routines without a result: ResultSet is still raised at the end, with null.
    /// </summary>
    public class Action : Action<object?>, IEnumerableAction
    {
        public Action(Func<IEnumerator> maker, int estimatedSteps, string name) : base(maker, () => null, estimatedSteps, name)
        {
        }
    }
}

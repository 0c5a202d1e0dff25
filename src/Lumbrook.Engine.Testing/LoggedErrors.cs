using System.Reflection;
using System.Text;
using Lumbrook.Engine.Logging;
using Xunit.Sdk;

namespace Lumbrook.Engine.Testing;

/// <summary>
/// Errors logged while a test runs. The engine catches exceptions thrown by components, listeners
/// and scene designs and logs them, so a fault would otherwise leave a test green: every test run
/// under <see cref="FailOnLoggedErrorsAttribute"/> fails when an error is logged that the test did
/// not declare with <see cref="Expect(string[])"/>. The errors of each test are told apart by the
/// test's execution context, so tests running side by side do not see each other's errors.
/// </summary>
public static class LoggedErrors
{
    private static readonly AsyncLocal<Scope?> Current = new();
    private static readonly object Gate = new();
    private static IDisposable? _router;

    /// <summary>
    /// Declares that errors whose message contains any of these fragments (ordinal, ignoring case)
    /// are expected in the running test.
    /// </summary>
    public static void Expect(params string[] fragments)
    {
        var scope = Current.Value ?? throw new InvalidOperationException(
            "LoggedErrors.Expect is only meaningful inside a test run with FailOnLoggedErrors.");
        scope.Expect(fragments);
    }

    /// <summary>Declares every error of the running test expected (a test that checks error logging itself).</summary>
    public static void ExpectAny() => Expect(string.Empty);

    /// <summary>The errors logged so far in the running test, expected or not.</summary>
    public static IReadOnlyList<string> Logged => Current.Value?.All ?? [];

    /// <summary>Starts collecting the errors of the calling context; disposing it fails on the unexpected ones.</summary>
    public static Scope Begin(string testName)
    {
        lock (Gate)
        {
            _router ??= Log.Attach(new Router());
        }
        var scope = new Scope(testName, Current.Value);
        Current.Value = scope;
        return scope;
    }

    /// <summary>The errors of one test.</summary>
    public sealed class Scope
    {
        private readonly object _gate = new();
        private readonly List<string> _errors = [];
        private readonly List<string> _expected = [];
        private readonly Scope? _outer;
        private readonly string _testName;

        internal Scope(string testName, Scope? outer)
        {
            _testName = testName;
            _outer = outer;
        }

        internal IReadOnlyList<string> All
        {
            get
            {
                lock (_gate)
                {
                    return _errors.ToArray();
                }
            }
        }

        internal void Expect(string[] fragments)
        {
            lock (_gate)
            {
                _expected.AddRange(fragments);
            }
        }

        internal void Add(string error)
        {
            lock (_gate)
            {
                _errors.Add(error);
            }
        }

        /// <summary>The errors not declared as expected.</summary>
        public IReadOnlyList<string> Unexpected
        {
            get
            {
                lock (_gate)
                {
                    return _errors.Where(e => !_expected.Any(f => e.Contains(f, StringComparison.OrdinalIgnoreCase))).ToArray();
                }
            }
        }

        /// <summary>Stops collecting; throws when an unexpected error was logged.</summary>
        public void End()
        {
            Current.Value = _outer;
            var unexpected = Unexpected;
            if (unexpected.Count == 0)
            {
                return;
            }
            var text = new StringBuilder();
            text.Append(_testName).Append(" logged ").Append(unexpected.Count)
                .Append(" error(s) it did not expect (declare expected ones with LoggedErrors.Expect):");
            foreach (var error in unexpected.Take(20))
            {
                text.AppendLine().Append("  ").Append(error);
            }
            throw new UnexpectedLoggedErrorException(text.ToString());
        }
    }

    private sealed class Router : ILogSink
    {
        public void Write(in LogEntry entry)
        {
            if (entry.Level != LogLevel.Error)
            {
                return;
            }
            Current.Value?.Add(entry.Context is null ? entry.Message : $"{entry.Message} [{entry.Context}]");
        }
    }
}

/// <summary>A test logged an error it did not declare as expected.</summary>
public sealed class UnexpectedLoggedErrorException(string message) : Exception(message);

/// <summary>
/// Fails each test of the assembly, class or method it is applied to when the test logs an error it
/// did not declare with <see cref="LoggedErrors.Expect(string[])"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = false)]
public sealed class FailOnLoggedErrorsAttribute : BeforeAfterTestAttribute
{
    private readonly AsyncLocal<LoggedErrors.Scope?> _scope = new();

    public override void Before(MethodInfo methodUnderTest) =>
        _scope.Value = LoggedErrors.Begin($"{methodUnderTest.DeclaringType?.Name}.{methodUnderTest.Name}");

    public override void After(MethodInfo methodUnderTest)
    {
        var scope = _scope.Value;
        _scope.Value = null;
        scope?.End();
    }
}

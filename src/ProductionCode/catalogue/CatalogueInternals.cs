using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("ProductionCode.Tests")]
[assembly: InternalsVisibleTo("Lumbrook.Benchmarks")]

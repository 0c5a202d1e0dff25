using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Lumbrook.Tests")]
[assembly: InternalsVisibleTo("LibraryBench")]

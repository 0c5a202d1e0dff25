using System.Runtime.CompilerServices;

// The profile tests replace the file writer to simulate a full disk.
[assembly: InternalsVisibleTo("ProductionCode.Tests")]

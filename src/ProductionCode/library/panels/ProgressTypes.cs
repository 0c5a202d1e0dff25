namespace Lumbrook;

/// <summary>Which books a progress section shows.</summary>
public enum ProgressTypes
{
    /// <summary>Books started and not finished.</summary>
    Progress = 0,
    Completed = 1,
}

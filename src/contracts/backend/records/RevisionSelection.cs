namespace Veltrana.Contracts;

/// <summary>Which revision of the server scripts a call asks for.</summary>
public enum RevisionSelection
{
    Live,
    Specific,
}

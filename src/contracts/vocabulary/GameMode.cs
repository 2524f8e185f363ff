namespace Veltrana.Contracts;

/// <summary>The mode of a hole. The numbers are stored in shot records.</summary>
public enum GameMode
{
    CLASSIC,
    SHOOTOUT,
    TOURNAMENT,
    SPEC_REPL_SP,
    SPEC_REPL_SP_SHOOTOUT,
}

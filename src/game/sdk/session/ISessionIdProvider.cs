namespace Korvel;

/// <summary>Gives the id that marks every attribution event of this run.</summary>
public interface ISessionIdProvider
{
    string GetSessionId();
}

namespace Plumfall.Services.Firebase;

/// <summary>Hands out the token that identifies this installation to Firebase. The token is a secret.</summary>
public interface IFirebaseInstallations
{
    Task<string> GetTokenAsync(bool forceRefresh);
}

namespace Korvel.Segmentation;

/// <summary>Says who the user is, at once or later.</summary>
public interface IUserIdentityProvider
{
    void ResolveIdentity(Action<IUserIdentity?>? callback);
}

/// <summary>Gives the real user.</summary>
public sealed class SdkIdentityProvider : IUserIdentityProvider
{
    public void ResolveIdentity(Action<IUserIdentity?>? callback) => callback?.Invoke(KorvelSDKBehaviour.UserIdentity);
}

/// <summary>Gives a user that is written in the content.</summary>
public sealed class EditorMockIdentityProvider(MockUserIdentity? mockIdentity) : IUserIdentityProvider
{
    public void ResolveIdentity(Action<IUserIdentity?>? callback) => callback?.Invoke(mockIdentity ?? new MockUserIdentity("", 0));
}

namespace com.orvalis.iap;

/// <summary>The store's side of <see cref="IAPService"/>, and as empty.</summary>
public sealed class IAPEngine : Component;

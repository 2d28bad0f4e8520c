namespace com.orvalis.iap;

/// <summary>The store's side of <see cref="IAPService"/>, and as empty. No scene places it.</summary>
public sealed class IAPEngine : Component;

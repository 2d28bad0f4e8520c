/*
 * Pairs view names with their views, using the lookup inherited from PairLookup.
 */
namespace Kiro.Game;

public sealed class ViewDictionary : PairLookup<ViewName, nv_UIView>;

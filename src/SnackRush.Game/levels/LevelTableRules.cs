namespace SnackRush.Levels;

/// <summary>What a level table is checked against: the parts of the scene that the level fields must fit.</summary>
/// <param name="Menu">The restaurant's menu, before any level's exclusions.</param>
/// <param name="OrderCartSlots">Item slots in a customer's order cart; an order may hold no more items.</param>
/// <param name="OrderPoints">Order points of the restaurant scene; no more customers can stand at once.</param>
/// <param name="SlowestWalkSpeed">The smallest walk speed in the customer pool (fraction of the walk per second).</param>
/// <param name="TotalLevels">Levels every restaurant has.</param>
public sealed record LevelRules(Order Menu, int OrderCartSlots, int OrderPoints, float SlowestWalkSpeed, int TotalLevels);

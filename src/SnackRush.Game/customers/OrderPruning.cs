namespace SnackRush.Customers;

/// <summary>
/// Trims a copied menu item into what one customer wants: coin tosses drop optional ingredients, and of ingredients
/// sharing an exclusion group only one survives. The procedure's quirks (a removal steps the compare position back,
/// so a position may be tossed for again) shape the odds players see, so it is kept step for step.
/// </summary>
public static class OrderPruning
{
    public static void Prune(List<Ingredient> ingredients, IRandomSource random)
    {
        var l = 0;
        while (l < ingredients.Count)
        {
            var drop = random.Range(0, 2);
            if (drop == 0 && !ingredients[l].m_MustToHave)
            {
                ingredients.RemoveAt(l);
                l--;
            }
            var removeEarlier = random.Range(0, 2);
            var p = l;
            if (l < ingredients.Count - 1)
            {
                for (var m = l + 1; m < ingredients.Count; m++)
                {
                    if (p >= 0 && ingredients[p].m_ID == ingredients[m].m_ID)
                    {
                        ingredients.RemoveAt(removeEarlier == 1 ? p : m);
                        p--;
                    }
                }
            }
            l = p + 1;
        }
    }
}

namespace Cookalot.Platform;

/// <summary>
/// One of the game's own recipes, as the simulated ads advertise it, with the scene that plays
/// it: a card only ever promotes a recipe whose scene is in the build, so a child is never sent
/// looking for a dish that still says "coming soon".
/// </summary>
internal readonly record struct AdPromotion(string SpriteId, string Title, string Line, string Scene)
{
    /// <summary>
    /// One of the promotions whose scene this world can load, each as likely (one of all of them
    /// when none can: a bare test world); counted in place, as a card opens every few scenes.
    /// </summary>
    public static AdPromotion Pick(SceneManager scenes, Random random)
    {
        int playable = 0;
        foreach (var p in All)
            if (scenes.Contains(p.Scene))
                playable++;
        if (playable == 0)
            return All[random.Next(All.Length)];
        int k = random.Next(playable);
        foreach (var p in All)
            if (scenes.Contains(p.Scene) && k-- == 0)
                return p;
        throw new InvalidOperationException("the playable promotions changed while one was picked");
    }

    public static readonly AdPromotion[] All =
    {
        new("menu/dish_burger", "Juicy Burger", "Stack it high and serve it hot!", "Burger"),
        new("menu/dish_cake", "Party Cake", "Bake it, frost it, top it with sprinkles.", "01Cake"),
        new("menu/dish_pizza", "Pizza Night", "Toss the dough and pile on the toppings!", "03Pizza"),
        new("menu/dish_pasta", "Creamy Pasta", "Twirl up a bowl of cheesy goodness.", "Pasta"),
        new("menu/dish_pancake", "Fluffy Pancakes", "Flip a tall stack for breakfast.", "Mode13"),
        new("menu/dish_milkshake", "Milkshake Bar", "Blend a shake with every topping you like.", "Mode12"),
        new("menu/dish_waffles", "Golden Waffles", "Crisp outside, fluffy inside. Yum!", "Mode15"),
        new("menu/dish_noodles", "Noodle Bowl", "Slurp-worthy noodles in a few taps.", "Noodle"),
        new("menu/dish_apple_pie", "Apple Pie", "Warm, golden and full of apples.", "ApplePie"),
        new("menu/dish_soup", "Cosy Soup", "Chop, stir and warm everyone up.", "Mode14"),
        new("menu/dish_sandwich", "Toasty Sandwich", "Slice, stack and press it golden.", "Mode9"),
        new("menu/dish_breakfast", "Big Breakfast", "Eggs, bacon and toast, sizzling hot!", "Mode10"),
        new("menu/dish_barbecue", "Barbecue Party", "Skewers on the grill, smoky and sweet.", "Mode11"),
        new("menu/dish_fish", "Fish Supper", "Season it, cook it, dress the plate.", "Mode1"),
        new("menu/dish_spaghetti", "Spaghetti", "Roll the dough and cook your own pasta.", "Mode5"),
        new("menu/dish_paella", "Sunny Paella", "A big pan of golden rice to share.", "Mode7"),
    };
}

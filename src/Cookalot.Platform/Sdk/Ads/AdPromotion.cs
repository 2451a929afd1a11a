namespace Cookalot.Platform;

/// <summary>One of the game's own recipes, as the simulated ads advertise it.</summary>
internal readonly record struct AdPromotion(string SpriteId, string Title, string Line)
{
    public static readonly AdPromotion[] All =
    {
        new("menu/dish_burger", "Juicy Burger", "Stack it high and serve it hot!"),
        new("menu/dish_cake", "Party Cake", "Bake it, frost it, top it with sprinkles."),
        new("menu/dish_pizza", "Pizza Night", "Toss the dough and pile on the toppings!"),
        new("menu/dish_pasta", "Creamy Pasta", "Twirl up a bowl of cheesy goodness."),
        new("menu/dish_pancake", "Fluffy Pancakes", "Flip a tall stack for breakfast."),
        new("menu/dish_milkshake", "Milkshake Bar", "Blend a shake with every topping you like."),
        new("menu/dish_waffles", "Golden Waffles", "Crisp outside, fluffy inside. Yum!"),
        new("menu/dish_noodles", "Noodle Bowl", "Slurp-worthy noodles in a few taps."),
        new("menu/dish_apple_pie", "Apple Pie", "Warm, golden and full of apples."),
        new("menu/dish_soup", "Cosy Soup", "Chop, stir and warm everyone up."),
    };
}

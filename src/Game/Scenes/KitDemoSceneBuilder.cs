using System.Numerics;

using Engine.Core;
using Engine.Rendering;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>The development table "kit_demo".</summary>
public static class KitDemoSceneBuilder
{
    public const string Name = "kit_demo";

    private sealed class Card : ICard
    {
        public CardType CardType { get; set; }

        public int Value { get; set; }
    }

    public static void Build(Scene scene)
    {
        var root = new GameObject("Table", ui: true);
        root.RectTransform!.SizeDelta = new Vector2(1280, 720);
        root.AddComponent<Canvas>();
        root.AddComponent(new ShapeGraphic { Color = Color.FromHex("#1F6B45") });
        var builderGo = new GameObject("CardBuilder", root.Transform, ui: true);
        var builder = builderGo.AddComponent<CardBuilder>();
        builder.UseDrawnPictures();
        builder.m_CardTemplates.Add(CardTemplate.Create(builderGo.Transform));
        builder.isActiveCardsInFirstTime = true;
        builder.cardTemplate = builder.m_CardTemplates[0];
        var zoom = new[] { (CardType.SPADE, 13), (CardType.HEART, 12), (CardType.CLUB, 11), (CardType.NONE, 0), (CardType.SPADE, 14), (CardType.HEART, 10), (CardType.DIAMOND, 9) };
        for (var z = 0; z < zoom.Length; z++)
        {
            var go = builder.BuildCard(new Card { CardType = zoom[z].Item1, Value = zoom[z].Item2 }, root.Transform);
            go.Transform.LocalScale = new Vector3(1.1f);
            go.RectTransform!.AnchoredPosition = new Vector2(-540 + (z * 172), -220);
        }

        var i = 0;
        foreach (var suit in new[] { CardType.SPADE, CardType.HEART, CardType.CLUB, CardType.DIAMOND })
        {
            for (var v = 2; v <= 14; v++)
            {
                var go = builder.BuildCard(new Card { CardType = suit, Value = v }, root.Transform);
                go.Transform.LocalScale = new Vector3(0.55f);
                go.RectTransform!.AnchoredPosition = new Vector2(-560 + ((v - 2) * 92), 250 - (i * 125));
                if (suit == CardType.CLUB && v == 14)
                {
                    go.GetComponent<CardVisual>()!.Flip(0);
                }
            }

            i++;
        }

        var joker = builder.BuildCard(new Card { CardType = CardType.NONE, Value = 0 }, root.Transform);
        joker.Transform.LocalScale = new Vector3(0.55f);
        joker.RectTransform!.AnchoredPosition = new Vector2(-560 + (13 * 92), 250);
        var simple = builder.BuildCard(new Card { CardType = CardType.HEART, Value = 7 }, root.Transform);
        simple.Transform.LocalScale = new Vector3(0.55f);
        simple.RectTransform!.AnchoredPosition = new Vector2(-560 + (13 * 92), 125);
        simple.GetComponent<CardVisual>()!.SetCardStyle(CardStyle.SIMPLE);
    }
}

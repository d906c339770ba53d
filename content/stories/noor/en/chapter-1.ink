// Noor: The last auction

* [Lot 41 #date]
- Lot 41 #date

Noor Haddad, Pellam & Finch. This is a courtesy message to confirm that you owe us eighty thousand.

* Do you take instalments? Over centuries? #answer #sympathy:30 #emoji:😂:5
    Breathe. Payment isn’t due until Friday, and I don’t intend it to get that far.
* You owe me an explanation. #answer #sympathy:25
    I do. I was hoping to be struck by lightning first.
-

Your purchase. Look at it properly.
pear #image #sympathy:10
“Pear, Alone.” The lost last work of Emil Varga. Professor Stroud wrote forty pages on its despair.
Honest opinion. Going once.

* (bulb) It looks like a tired light bulb. #answer #sympathy:30 #emoji:😂:5
    Thank you. Nobody in that building has eyes.
* I like it. Somebody was trying very hard. #answer #sympathy:30 #emoji:🥺:5
    Somebody was, yes.
-

Now the bottom left corner, under the frame.
magnifier #image #cost:10 #sympathy:40
Stroud calls that mark “a five-petalled rose, the artist’s farewell”.

* That’s a paw print. #answer #sympathy:25
    His name was Biscuit.
* How did you know where to look? #answer #sympathy:30 #emoji:😮:5
    Because I was there when the cat walked over it.
-

I painted it. I was nineteen. It was homework: “a still life in the manner of Varga”.
On a junk-shop canvas, because new ones cost money. Hence the excellent lab results.
My tutor held it up to the class and said that some people are born to love art from a distance.
I left it on a bus and never picked up a brush again. #emoji:😢:10 #emoji:😡:5 #emoji:❤️:5

* Who was this tutor? #answer #sympathy:25
    Oh, you’re going to enjoy this.
* Please tell me it wasn’t… #answer #sympathy:30 #emoji:😮:5
    Go on. Place your bid.
-

Stroud.
He gave it a D. Fifteen years on he calls it the summit of the century, and he bid seventy-five for his museum.
I only saw it when the cloth came off. I couldn’t sell a fake to a museum. So I sold it to a person who was losing a fight with a moth.

* (cross) You used me. #answer #sympathy:35
    Yes. You had the kindest face in the room, and I took advantage of it. I’m sorry.
* Best thing that moth ever did. #answer #sympathy:30 #emoji:❤️:5
    Don’t be gallant, I’m not insured for it.
-

So, two lots remain. Lot A: you default, Stroud gets it, and I hang in the National Gallery for ever.
Lot B: I tell the board. And an auctioneer who knocked down a picture she knew was wrong never holds a hammer again.

* You already know which. #answer #sympathy:25
    I do. I just wanted to hear the other one read out.
* (tempted) Lot A is awfully funny, though. #answer #sympathy:30 #emoji:😂:5
    Isn’t it? I’ve been living in it all afternoon. But he’d never know, and that spoils it.
* (cake) I’ll wait outside the boardroom. With cake. #answer #cost:15 #sympathy:60 #emoji:❤️:5
    Lemon. If I’m to be ruined, lemon.
-

They sit at three. I’m bringing a photograph of the cat, as evidence.

* [Noor is before the board #offline #hold:180 #cost:10]
-

gavel #image #sympathy:10
Twelve years, one box. They let me keep the hammer. Your debt is cancelled.

* Are you all right? #answer #sympathy:30 #emoji:❤️:5
    I keep waiting to feel terrible. It’s like waiting for a bid that doesn’t come.
* What did Stroud say? #answer #sympathy:25
    I’m saving that. No, I’m not.
-

I asked him to choose. Either it’s a D, or it’s a masterpiece.
He looked at it for a long time, and said, “The shadow is good. It was always good. I was having a bad year.”
Fifteen years. For his bad year.
The owner doesn’t want it now, so I’ve bought it for the price of the frame. And some paints, on the way home. #emoji:🎉:10 #emoji:❤️:5 #emoji:👍:5
{cake:Thank you for the cake, by the way. I ate it in the lift like a wolf.|{tempted:Lot A would have been funnier. This is better.|They smell exactly the same.}}
One last sale, then. Private. Lot 41: {bulb:a tired light bulb|a pear}, by Noor Haddad, with the artist thrown in for dinner.

* I bid one pear. A real one. #answer #sympathy:50 #emoji:😊:5
    Provenance? Never mind.
* I’m waving. There is no moth. #answer #sympathy:50 #emoji:❤️:5
    I see you, at the back. I saw you from the start.
-

{cross:And this time I’m asking first. Going once, going twice…|Going once. Going twice. I’m not looking at anyone else.}
Sold, \[user\]. Wear something you can sit still in. I need a model.

The end #end
* [The end #end]
- -> END

// Iris: The odds of us

Madame Iris here, from the fair. The spirits have a follow-up question.
Did you, on Tuesday, receive a letter and lose a glove?

* (glove) No letter. I found a glove, though. #answer #sympathy:30 #emoji:😂:5
    FOUND one.
* Neither. I won a melon. #answer #sympathy:30 #emoji:😮:5
    A melon.
-

That’s three readings and nine predictions, and you have missed every one.
I am right 94% of the time. It’s on the tent.
parlour #image #sympathy:10

* (polish) Maybe the ball needs a polish. #answer #sympathy:25
    The ball is a lampshade.
* Can I have a refund? #answer #sympathy:25
    You can have something better. A trade secret.
-

This is what’s behind the curtain.
charts #image #cost:10 #sympathy:40
I was an actuary for seven years. I told an insurance company when people would fall off things.
Nobody listens to “a 31% risk”. But say “beware of ladders” in earrings and they actually stay off the ladder.

* So you’re a fraud who’s telling the truth. #answer #sympathy:30 #emoji:😂:5
    That’s going on my headstone. In 54 years, give or take six.
* (kind) That’s rather kind, actually. #answer #sympathy:30 #emoji:❤️:5
    It’s efficient. Don’t spread it about.
-

Shoes, ring finger, how someone sits down. Twelve variables and I’ve got them. Everybody but you.
Test. Think of a number from one to ten. It’s seven.

* Four. #answer #sympathy:25
    Nobody picks four.
* (pi) Pi. #answer #sympathy:30 #emoji:😂:5
    I am going to lie down.
-

Fine. A coin. Even you can’t ruin a coin. Call it.

* Heads. #answer #sympathy:25
* Tails. #answer #sympathy:25
* (dinner) Heads, you have dinner with me. Tails, I have dinner with you. #answer #cost:15 #sympathy:60 #emoji:❤️:5
    That’s a badly designed experiment. Tossing.
-

coin #image #sympathy:10
It’s on its EDGE. It’s in a crack in the table. One in six thousand. #emoji:😂:10 #emoji:😮:5 #emoji:❤️:5
I’m rerunning the whole model. Do nothing. {glove:Find nothing.|Win no fruit.}

* [Iris is checking her sums #offline #hold:180 #cost:10]
-

The model’s fine. I gave your sheet to Boris from the dodgems, and he got the {glove:glove|melon} first go.
So it’s the data entry. I’ve been writing you down wrong.
Under “shoes” I’ve put “nice laugh”.

* What’s under the other eleven? #answer #sympathy:30 #emoji:😊:5
    That’s confidential. One of them is just a drawing.
* Sounds like observer bias. #answer #sympathy:30 #emoji:😮:5
    Don’t talk statistics to me, it makes it worse.
-

I should tell you that I don’t do this. I ran the numbers on love once.
I was engaged. We came out at 38%, so I gave the ring back. He hadn’t done anything. He was making pasta.

* Do you regret it? #answer #sympathy:25
    Not him. But I’ve never once found out anything by waiting to see.
* That sounds lonely. Always knowing. #answer #sympathy:30 #emoji:❤️:5
    It’s like having read every book in the library from the back.
-

I had Boris run us. You and me. It’s in a sealed envelope and I’ve been staring at it since lunch.
The fair leaves on Sunday. Come tonight and we’ll open it.

* I foresee that I will. #answer #sympathy:30 #emoji:😂:5
    Leave it to the professionals.
* What time do you predict? #answer #sympathy:25
    Eight. So I’ll start getting ready at five.
-

* [The envelope #date]
- The envelope #date

Boris has confessed. He never ran it. He can’t work the spreadsheet.
The {glove:glove|melon} wasn’t maths. He’d seen you carrying it.

* So what was in the envelope? #answer #sympathy:25
    A voucher for the dodgems. I threw away a free ride.
* So we’ll never know. #answer #sympathy:30 #emoji:❤️:5
    We will. Just very slowly, and in order.
-

The fair’s gone. I haven’t. I’ve rented the room over the chemist’s, with no forecast whatsoever. #emoji:🎉:10 #emoji:❤️:5 #emoji:😮:5
{kind:I’ve put a card in the window: “Sensible advice, earrings optional.” You did say it was kind.|{polish:The lampshade is back on a lamp. It seems relieved.|I’ve retired the fraud and kept the truth. It’s free now, so no refunds.}}
{dinner:Also, a coin on its edge means both. You owe me two dinners.|{glove:Also, that glove you found is mine. I’d like it back over dinner.|Also, you still have a melon, and I have two spoons.}}

* What happens next, Madame Iris? #answer #sympathy:50 #emoji:❤️:5
    No idea, \[user\]. Isn’t it marvellous?
* Pick a number from one to ten. #answer #sympathy:50 #emoji:❤️:5
    {pi:Pi. It goes on for ever and never repeats. I’ve come round to it.|Four. You’ve ruined me.}
-


The end #end
* [The end #end]
- -> END

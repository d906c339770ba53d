// Caspar: Borrowed time

Dear customer, I write concerning the pocket watch that you left with me on Monday. I remain, yours faithfully, Caspar Vane.

* You don’t have to sign text messages. #answer #sympathy:30 #emoji:😂:5
    So I am told. It feels like leaving a room without one’s hat.
* (formal) Dear Mr Vane, pray continue. #answer #sympathy:30 #emoji:❤️:5
    Oh, how restful. Nobody has said “pray” to me in ages.
-

May I ask where you came by it?

* A flea market. It was in a box of spoons. #answer #sympathy:25
    Spoons. I searched Vienna, and Lisbon twice.
* Why? Is it valuable? #answer #sympathy:25
    To one person, immoderately.
-

watch #image #sympathy:10
There is nothing the matter with it. It wants only winding. I must nevertheless decline the work.

* A clockmaker who won’t wind a watch? #answer #sympathy:25
    I wind two hundred and six every morning.
* (noticed) Your hands shook when you saw it. #answer #sympathy:30 #emoji:😮:5
    You were meant to be looking at the cuckoos.
-

clocks #image #sympathy:10
My household. They disagree about everything, but only by seconds. #emoji:😊:10 #emoji:❤️:5 #emoji:👍:5
Pardon me. It is almost noon, and one cannot hear oneself type.

* [All the clocks are striking #offline #hold:60 #cost:5]
-

I have resolved to show you something. It hangs in the town museum, by the fire extinguisher.
portrait #image #cost:10 #sympathy:40
“A Clockmaker, 1871.” You may recognise the sitter.

* Your great-great-grandfather? #answer #sympathy:25
    That is what I generally say.
* You haven’t changed a bit. #answer #sympathy:30 #emoji:😂:5
    The painter was unkind about the ears.
-

I am thirty-seven. I have been thirty-seven for some considerable time.
I made that watch for my wedding. Adele took a fever in the week before.
At ten past four the doctor shut his bag, and I put my thumb on the balance wheel and said: no further.
I meant to stop her time. It was mine that stopped.

* I believe you. #answer #sympathy:30 #emoji:❤️:5
    That is very rash. I am more grateful than I can say.
* (proof) Prove it. #answer #sympathy:25
    I cannot. But there is a cut on my thumb from that morning, and it is still thinking about healing.
* (adele) Tell me what she was like. #answer #cost:10 #sympathy:60 #emoji:❤️:5
    Late. For everything. She said that somebody in the family ought to be.
    No one has asked me that since there were horses.
-

The watch was stolen in 1902. I told myself that I should wind it the moment it was found.
It is easy to be brave about a thing that is safely lost.

* What happens if you wind it? #answer #sympathy:25
    Either eleven minutes past four, or a hundred and fifty years at once. I have no data.
* (slides) Is it so bad, staying as you are? #answer #sympathy:25
    Nothing takes, you see. I cannot acquire a taste, or a habit, or a friend. It all slides off by morning.
-

And yet since Monday I have been looking at the door whenever the bell goes. That is new. I had forgotten new.
It is your watch. I ought not to touch it without the owner present. Would you call tomorrow night?

* I’ll be punctual. #answer #sympathy:25
    {adele:Do not trouble. I was always fond of lateness.|You say the most stirring things.}
* I remain, yours faithfully, on my way. #answer #sympathy:30 #emoji:❤️:5
    It is not until tomorrow. But do.
-

* [Ten past four #date]
- Ten past four #date

Something dreadful has happened to my beard. It is longer.

* They grow, Caspar. #answer #sympathy:30 #emoji:😂:5
    Every DAY?
* How’s the thumb? #answer #sympathy:30 #emoji:❤️:5
    {proof:Healing. There is your proof, though it is disappearing as we speak.|I cut it on the balance wheel that morning, and it never healed. Now it itches. I have been showing it to customers.}
-

I have also tried an olive, and I believe that in ten or twelve years I may come to like them.
{noticed:My hands, you will be glad to hear, have stopped shaking. Except when the shop bell goes.|I was four minutes late opening the shop. It was intoxicating.}
{slides:And I woke up, and you had not slid off. You were the first thing there.|And I woke up, and you were still there, the first thing in my head. Nothing has kept overnight for a hundred and fifty years.} #emoji:❤️:10 #emoji:🥺:5 #emoji:😊:5
It appears that I shall be thirty-eight on the ninth of March. I have no idea how it is done.

* There’s cake. I’ll see to it. #answer #sympathy:50 #emoji:❤️:5
    Thirty-eight candles, please. Let us not be pedantic.
* One year at a time. I’ll show you. #answer #sympathy:50 #emoji:❤️:5
    I should like to book all of them.
-

{formal:Pray come to dinner, \[user\]. I no longer remain. But I am yours, faithfully.|Come to dinner, \[user\]. I no longer remain. But I am yours, faithfully.}

The end #end
* [The end #end]
- -> END

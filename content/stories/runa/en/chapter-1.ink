// Runa: The strawberry affair

Hello. You ticked “happy to hear from a polar scientist” on a museum form three years ago.
There has been a crime.

* I’ve waited three years for this. Go on. #answer #sympathy:30 #emoji:😂:5
    Good. I need someone with an alibi. You are 14,000 km away.
* Shouldn’t you call the police? #answer #sympathy:25
    They can be here in November.
-

Dr Runa Eide, glaciologist, Far Dome station. Six people. No sun since May.
station #image #sympathy:10
Nobody can arrive and nobody can leave. I am told this is traditional.
The victim: one strawberry. I grew it for 87 days and pollinated it with a paintbrush.
plant #image #sympathy:10
At 22:00 it was there. At 06:00, this. #emoji:😢:10 #emoji:😮:5 #emoji:😡:5

* (stalk) Was the stalk torn or cut? #answer #sympathy:30 #emoji:😮:5
    Cut. Cleanly. I had not thought to look. You are good.
* (named) Did she have a name? #answer #sympathy:30 #emoji:🥺:5
    Certainly not. Ingrid.
-

wind #voice #sympathy:10
Whom do I question first?

* (cook) The cook. It’s always the cook. #answer #sympathy:25
    Paolo says he was asleep. He said it standing in front of the fridge with his arms out.
* The doctor. Steady hands. #answer #sympathy:25
    Dr Amara is missing a scalpel, and asked me, from nowhere, whether I am allergic to anything.
-

I will do the rest. Stand by. The satellite sets in a minute.

* [The satellite is below the horizon #offline #hold:180 #cost:10]
-

Findings. The mechanic has been melting wax. The radio operator has asked head office for my personnel file.
The station chief has signed out our last six real eggs “for science”.
And when I enter a room, all five stop talking.

* Do they usually? #answer #sympathy:25
    I do not know. I do not usually enter rooms.
* How do you get on with them? #answer #sympathy:25
    I have no complaints. I eat in the ice lab. It saves everyone effort.
-

I am not good at people. Ice is easier. It keeps everything that ever happened to it, in order, and does not expect you to guess.
I was going to cut the strawberry in six, you know. I had worked out the angles.
I thought that if I brought something to the table, I could sit at it.

* You don’t need a ticket to sit with people. #answer #sympathy:30 #emoji:❤️:5
    That is an interesting hypothesis. It is untested.
* (sit) I’d sit with you. Even in the ice lab. #answer #cost:15 #sympathy:60 #emoji:❤️:5
    It is minus thirty in there. That is the warmest thing anyone has said to me.
-

I went outside to be angry and this was happening. It is hard to keep it up.
aurora #video #cost:10 #sympathy:40
So. Eggs, wax, {cook:fridge|scalpel}, my file. {stalk:And a clean cut.|And no remorse.} Your conclusion?

* All five of them did it. #answer #sympathy:25
    A conspiracy. I knew it. But what motive?
* (solved) Runa, what’s today’s date? #answer #sympathy:40 #emoji:😊:5
    Day 163 of the winter. Why?
-

The chief is on the intercom. I am to report to the mess at once about a “leak”. The lights are off in there.
I am taking the ice axe.

* Leave the ice axe. #answer #sympathy:30 #emoji:😂:5
    If you are wrong, avenge me.
* Brush your hair and act surprised. #answer #sympathy:30 #emoji:😊:5
    I do not understand, but I have done the first.
-


* [Runa has gone to the mess #offline #hold:60]
-

cake #image #sympathy:10
It is my birthday. #emoji:🎉:10 #emoji:❤️:5 #emoji:🥺:5
I had been counting in winter days. I am thirty-six. {solved:You knew.|You were right: all five.}
They have been saving sugar since June. They thought I ate alone because I found them boring.
{cook:Paolo wept under questioning. I had not asked anything.|The doctor performed the division. Six parts. She used my angles.}

* How did it taste? #answer #sympathy:25
    {named:Ingrid was sour, and hard, and perfect.|Sour, hard, about one gram. The best thing I ever ate.}
* Happy birthday, Runa. Case closed. #answer #sympathy:30 #emoji:❤️:5
    All suspects pardoned. I have a chair now. It has my name on, in tape.
-

One loose end. I no longer have a reason to write to you, and I observe that I am still writing.
There is a second flower on the plant. It will be ripe about when the plane comes.

* Cut it in two this time. #answer #sympathy:50 #emoji:❤️:5
    180 degrees. I have already checked.
* I’ll be at the airport with a whole basket. #answer #sympathy:50 #emoji:❤️:5
    A basket. I may need to sit down.
-

{sit:I will save you the seat next to mine, \[user\]. Somewhere above zero.|Until November, \[user\]. I am good at waiting. It is most of glaciology.}

The end #end
* [The end #end]
- -> END

// Vera: Night train to nowhere

Good evening. This is your conductor, carriage seven. Tea is at ten. Your ticket is impossible.

* I’m sorry, my ticket is what? #answer #sympathy:25
    Impossible. Sugar?
* (sugar) Two sugars, please. #answer #sympathy:30 #emoji:😊:5
    Noted. I like a passenger with priorities.
-

You handed me two. One is valid. This was stuck to the back of it.
ticket #image #sympathy:10
Cardboard. Punched once. A return to Applegate.
There has been no Applegate for twenty-six years. Where did you get it?

* (grandfather) It was a bookmark in my grandfather’s atlas. #answer #sympathy:25
    A man who kept a ticket in an atlas meant to use it.
* Am I under arrest? #answer #sympathy:30 #emoji:😂:5
    I have a whistle and a tray. Let us not escalate.
    I saw it fall out of that old atlas. Family?
-

There is a name pencilled on the back. Mr Orlov. The schoolteacher?

* He taught geography. How do you know that? #answer #sympathy:30 #emoji:😮:5
    Conductors know things. Excuse me. Compartment four has lost a shoe.
* He never talked about where he taught. #answer #sympathy:25
    No. None of them do. Excuse me. Compartment four has lost a shoe.
-


* [Vera is doing her rounds #offline #hold:120 #cost:10]
-

The shoe was on his other foot. #emoji:😂:10 #emoji:👍:5 #emoji:❤️:5
You are not asleep. Your light shows under the door.

* Tell me about Applegate. #answer #sympathy:25
    Four hundred people, nine thousand apple trees.
* (seat) Come and sit down. You’ve been standing for six hours. #answer #cost:15 #sympathy:60 #emoji:❤️:5
    Eleven years, and nobody has ever counted. Sitting is not permitted. But I am leaning on your door.
    Applegate was four hundred people and nine thousand apple trees.
-

Then the city wanted electricity, and the valley was the right shape.
tower #image #cost:10 #sympathy:40
That is the bell tower. The rest is underneath.
The station stood on the hill, so it stayed dry. A platform for a lake. We pass it at 3:12 without slowing.

* You know the exact minute. #answer #sympathy:30 #emoji:😮:5
    I know all the minutes. That one I spend in the linen cupboard.
* Do you ever look? #answer #sympathy:25
    At 3:12 I count pillowcases.
-

Eleven years on this route. I asked for it specially. I have not looked once.
Second desk by the window. I was seven. He let me hold the globe.

* You’re from Applegate. #answer #sympathy:25
    My passport says “place of birth: reservoir”. It amuses the border guards.
* I’m sorry, Vera. #answer #sympathy:30 #emoji:❤️:5
    It is very good electricity. I am told.
-

Now. Regulation 88. “A ticket once issued shall be honoured.”
It has no time limit. Nobody thought a station would expire first.
If a passenger insisted, I would be obliged to stop the train. And to see that passenger on to the platform.
I would have no choice, you understand.

* I insist. #answer #sympathy:30 #emoji:❤️:5
    How tiresome of you. Thank you.
* (gentle) Only if you want me to. #answer #sympathy:35 #emoji:🥺:5
    I have wanted it for eleven years. I need somebody to make me. Insist, please.
    I shall take your silence as insisting.
-

stop #voice #sympathy:10

* [The 3:12 stop #date]
- The 3:12 stop #date

Good morning. We are nine minutes late. I have written “passenger” under Cause.
{gentle:You asked what I wanted. There is no box for that on the form, so I am telling you: it was this.|The driver thinks you are a terror. I did not correct him.}
apples #image #sympathy:10
Compartment four has had three. He says they taste like being small.
I have looked at the map in {grandfather:your grandfather’s atlas|the old atlas}. The lake is not on it. There is a small star inked on the hill.
{seat:I have also sat down. For six minutes, on your advice. I see why people do it.|I have been on my feet for fourteen hours and I feel as if I had slept.}

* Keep the atlas. It’s your town. #answer #sympathy:30 #emoji:❤️:5
    Staff may not accept gifts. I shall treat it as lost property and lose it in my flat.
* Will you look at 3:12 tonight? #answer #sympathy:25
    I will. The pillowcases can count themselves.
-

One more matter. I did not punch your ticket.
An oversight. My first. It means that it remains valid, indefinitely, in carriage seven.

* The trees flower in May. I’ll insist again. #answer #sympathy:50 #emoji:❤️:5
    I shall be extremely put out. I am counting the days.
* Do conductors ever get off the train? #answer #sympathy:50 #emoji:😊:5
    At the terminus, for nine hours. I have never known what to do with them. Platform two, by the clock.
-

{sugar:Your tea is outside the door, \[user\]. Two sugars. I remember everything.|Your tea is outside the door, \[user\]. So am I.} #emoji:❤️:10 #emoji:😊:5 #emoji:👍:5

The end #end
* [The end #end]
- -> END

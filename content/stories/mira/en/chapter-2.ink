// Mira: Three flashes

Are you awake? I’ve read sixteen years and I have dust in my soul.
logbook #image #sympathy:10
His handwriting looks like a fence after a storm.

* What did you find? #answer #sympathy:25
    Wind, mostly. It runs in the family.
* (asked) How are you holding up? #answer #sympathy:30 #emoji:❤️:5
    Better than I thought. He drew a fish on every one of my birthdays.
-

But there’s one line he wrote every single night.
“21:40. Three from A. Answered.”
Every night. For thirty years. He never said a word.
And I grew up here! But bedtime was at nine.

* (love) A secret love? #answer #sympathy:30 #emoji:😮:5
    My father? He blushed at the word “buoyant”.
* (smugglers) Smugglers. Obviously. #answer #sympathy:30 #emoji:😂:5
    The most punctual smugglers in history.
* Somebody who needed checking on. #answer #sympathy:25
    That does sound like him.
-

And afterwards he had a lamp in the harbour office window. I thought it was for the geranium.
I took this last night. Same time, same three.
island #image #cost:10 #sympathy:40
Do you see what it means? Someone has been signalling for fourteen months, and nobody has answered.
Because the keeper was looking down, writing to someone who couldn’t answer either.

* You couldn’t have known. #answer #sympathy:25
    Knowing is the whole job. But thank you.
* Then you know just how they feel. #answer #sympathy:30 #emoji:❤️:5
    Yes. You keep on because stopping would make it true.
-

Post van. One minute. He never comes up unless it needs a signature.

* [Mira has gone to the door #offline #hold:0]
-

Well.
The Coastal Office thanks me for my service. From October the light will be run by a box.
“A keeper is required only where a station has inhabited land in its sole care.”
The box has a ten-year warranty. I don’t even have that. #emoji:😢:10 #emoji:❤️:5 #emoji:😡:5

* (fight) We’ll fight it. #answer #sympathy:30 #emoji:❤️:5
    With what? I have a spanner and a gull.
* Whatever happens, you won’t face it alone. #answer #cost:10 #sympathy:60 #emoji:❤️:5
    I read that three times. Once for each flash.
* (clever) Read me that rule again. Inhabited? #answer #sympathy:30 #emoji:😮:5
    Inhabited land in its sole…
-

{clever:Oh. OH. You brilliant wrong number.|Wait. Inhabited. INHABITED.}
Lamps don’t flash themselves. If someone lives on that rock, I have a parish.
I’m going to borrow a boat. Can you row?

* (rower) Like a champion. #answer #sympathy:25
    Good. I’ll remember you said that.
* I can sit very still and be encouraging. #answer #sympathy:30 #emoji:😂:5
    That’s called a captain.
-


* [Mira is looking for a boat #offline #hold:180 #cost:10]
-

Got one. She’s called Optimist and she comes with a bucket.
Sunday, first tide.

* [Little Skerry #date]
- Little Skerry #date

Look what was in the bottom of the boat.
jam #image #sympathy:10
Cloudberry. And her statement for the Office, in full: “I live here. Agda.”
{love:So, not a secret love. Or maybe it was, and that’s what one looks like after thirty years.|{smugglers:So, no smugglers. Unless you count the jam.|So you were right. He was checking on her, and she on him.}}
I sent it by registered post. They rang today. A man sighed for a full minute.
The box is going to another cape. I’m staying. #emoji:🎉:10 #emoji:❤️:5 #emoji:👍:5

* The Admiral must be so proud. #answer #sympathy:30 #emoji:😂:5
    He stole my sandwich. From him that’s a medal.
* I never doubted you. #answer #sympathy:30 #emoji:❤️:5
    {fight:You said we’d fight, and we won with jam.|I did, but you were louder.}
-

{asked:You asked once how I was holding up. I’ve stopped holding. It turns out I just stand.|I finished the logbooks, by the way. The last line is “M. has the light. All well.”}
I have to move the report, though. I’m busy at 21:40 now.
And I changed the name on this number in my phone. It took me an hour.

* What does it say now? #answer #sympathy:25
    “Right number.”
* Send it at 21:41. Every night. #answer #sympathy:30 #emoji:❤️:5
    {rower:Every night. Even to a champion who let me do all the rowing.|Every night, captain.}
-

goodnight #voice #cost:5 #sympathy:40
21:41. Light on. Three from A., answered. All well.

* Received. Eat something. #answer #sympathy:50 #emoji:❤️:5
    ❤️
* Received. Put the kettle on, I’m on the bus. #answer #sympathy:50 #emoji:❤️:5
    It’s at the other end. I’m running.
-


The end #end
* [The end #end]
- -> END
